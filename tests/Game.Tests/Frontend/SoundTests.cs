/*
 * Tests the sound and music players and their two switches on a small home scene built by hand,
 * without the real screen. The constructor registers the audio, saves default settings, loads the
 * scene through BuildHome and then clears the recorded calls and writes. Each test therefore
 * starts with sound and music on, no track loaded and both lists empty. What is heard is read from
 * audio.Calls, what is saved from files.Writes.
 */
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using Xunit;

namespace TileTiers.Game.Tests.Frontend;

public sealed class SoundTests : GameStateTest
{
    /// <summary>
    /// Both fields are set by BuildHome, so they point to the switches of the home scene built
    /// last.
    /// </summary>
    SoundSwitch soundButton = null!;
    MusicSwitch musicButton = null!;

    public SoundTests()
    {
        // Registered before the scene is loaded, so each path the players may ask for can be
        // found. Two music tracks are enough to make the draw a real one.
        foreach (var path in new[] { SoundPaths.Tap, SoundPaths.Click, SoundPaths.Match, SoundPaths.Win, SoundPaths.Lose, SoundPaths.Hint, SoundPaths.Tick })
            resources.AddAudio(path);
        for (var i = 0; i < SoundPaths.ShuffleCount; i++) resources.AddAudio(SoundPaths.ShufflePrefix + i);
        resources.AddAudio(SoundPaths.MusicPrefix + "0").AddAudio(SoundPaths.MusicPrefix + "1");
        files.WriteAllText(session.Saved.DataPath, JsonRecords.Write(new DataSpec()));
        // An empty scene, there only to be moved to when a test needs the home scene gone.
        world.RegisterScene("Other", _ => { });
        LoadScene(BuildHome, "Home");
        audio.Calls.Clear();
        files.Writes.Clear();
    }

    /// <summary>
    /// Runs at each load of "Home", so a second load creates a second pair of players, and these
    /// have to give way to the first.
    /// </summary>
    void BuildHome(World w)
    {
        w.CreateObject("Audio").AddComponent<SoundEffects>();
        w.CreateObject("Music").AddComponent<MusicPlayer>();
        var sound = w.CreateObject("SoundButton");
        soundButton = sound.AddComponent<SoundSwitch>();
        soundButton.SoundOn = w.CreateObject("on", sound.Transform);
        soundButton.SoundOff = w.CreateObject("off", sound.Transform);
        var music = w.CreateObject("MusicButton");
        musicButton = music.AddComponent<MusicSwitch>();
        musicButton.MusicOn = w.CreateObject("on", music.Transform);
        musicButton.MusicOff = w.CreateObject("off", music.Transform);
    }

    [Fact]
    public void Each_effect_restarts_the_one_player_and_none_plays_with_sound_off()
    {
        session.Sounds!.PlayMatch();
        session.Sounds!.PlayTap();
        Assert.Equal(new[] { "play Audio/Match", "play Audio/Tap" }, audio.Calls);
        session.Progress.isSoundOn = false;
        session.Sounds!.PlayWin();
        session.Sounds!.PlayShuffle();
        // Still the two calls from before: with the setting off, neither PlayWin nor PlayShuffle
        // reaches the audio.
        Assert.Equal(2, audio.Calls.Count);
    }

    [Fact]
    public void The_sound_switch_is_heard_turning_on_and_silent_turning_off()
    {
        // Sound starts on, so this press turns it off and the click is not heard. The next press
        // turns it on before the click plays. Both presses save.
        soundButton.SoundClick();
        Assert.False(session.Progress.isSoundOn);
        Assert.Empty(audio.Calls);
        Assert.True(soundButton.SoundOff!.ActiveSelf && !soundButton.SoundOn!.ActiveSelf);
        soundButton.SoundClick();
        Assert.Equal(new[] { "play Audio/Click" }, audio.Calls);
        Assert.Equal(2, files.Writes.Count);
    }

    [Fact]
    public void Toggling_music_twice_saves_twice_and_continues_the_same_track()
    {
        session.Music!.PlayNewTrack();
        var track = session.Music!.AudioSource.Clip;
        musicButton.SoundClick();
        musicButton.SoundClick();
        Assert.True(session.Progress.isMusicOn);
        Assert.Equal(2, files.Writes.Count);
        Assert.Same(track, session.Music!.AudioSource.Clip);
        // The first call is the "play" of PlayNewTrack. After it the same clip is paused and
        // resumed, and no new track is drawn.
        Assert.Equal(new[] { "pause", "resume" }, audio.Calls.Skip(1));
    }

    [Fact]
    public void Turning_music_on_with_no_track_loaded_draws_one()
    {
        session.Progress.isMusicOn = false;
        musicButton.SoundClick();
        Assert.Single(audio.Calls);
        // The track is drawn at random, so either of the two registered ones is accepted.
        Assert.Matches("^play Music/[01] loop$", audio.Calls[0]);
    }

    [Fact]
    public void Music_turned_on_during_a_pause_waits_for_the_game_to_continue()
    {
        // Music starts on, so this turns it off. The press during the pause turns the setting on
        // again, but nothing may play until Continue is called with IsPaused false.
        musicButton.SoundClick();
        session.IsPaused = true;
        musicButton.SoundClick();
        Assert.DoesNotContain(audio.Calls, c => c.StartsWith("play"));
        session.IsPaused = false;
        session.Music!.Continue();
        Assert.Contains(audio.Calls, c => c.StartsWith("play Music/"));
    }

    [Fact]
    public void The_delayed_start_belongs_to_the_music_and_outlives_the_scene()
    {
        session.Music!.PlayAfterASecond();
        world.LoadScene("Other");
        // After 0.9 s nothing has played, and after 1.1 s in all the track has started exactly
        // once, although the scene that asked for it has gone.
        world.Run(0.9f);
        Assert.Empty(audio.Calls);
        world.Run(0.2f);
        Assert.Single(audio.Calls, c => c.StartsWith("play Music/"));
    }

    [Fact]
    public void Loading_home_again_keeps_the_first_players()
    {
        var first = (sounds: session.Sounds, music: session.Music);
        // Without these two checks the comparisons below would also pass if both players were null
        // before and after.
        Assert.NotNull(first.sounds);
        Assert.NotNull(first.music);
        world.LoadSceneNow("Home");
        world.Step(Frame);
        Assert.Same(first.sounds, session.Sounds);
        Assert.Same(first.music, session.Music);
        Assert.Single(world.Objects, o => o.GetComponent<SoundEffects>() != null);
        Assert.Single(world.Objects, o => o.GetComponent<MusicPlayer>() != null);
    }

    [Fact]
    public void The_switches_show_the_saved_look_when_they_start()
    {
        world.Step(Frame);
        Assert.True(musicButton.MusicOn!.ActiveSelf);
        Assert.False(musicButton.MusicOff!.ActiveSelf);
    }
}
