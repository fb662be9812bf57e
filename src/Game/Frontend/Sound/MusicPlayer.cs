using System.Collections;
using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The one music player, kept across scene loads. It owns the delayed start of a layered level,
/// so leaving that level within its first second still starts the music on the next screen.
/// </summary>
public sealed class MusicPlayer : GameComponent
{
    public AudioSource AudioSource = null!;
    public AudioClip?[]? Tracks;
    public int TrackCount;

    protected override void Awake()
    {
        // The session's live player stays; a later copy destroys itself.
        if (Session.Music is { } live && live != this && !live.GameObject.IsDestroyed)
        {
            World.Destroy(GameObject);
            return;
        }
        Session.Music = this;
        World.KeepAcrossLoads(GameObject);
        AudioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        AudioSource.Loop = true;
        Tracks ??= FindTracks(World.Services.Resources);
        TrackCount = Tracks.Length;
    }

    // Every "Music/n" from 0 up to the first that does not exist.
    static AudioClip?[] FindTracks(ResourceLoader res)
    {
        var tracks = new List<AudioClip?>();
        while (res.Store.FindAudio(SoundPaths.MusicPrefix + tracks.Count) != null)
            tracks.Add(res.LoadAudio(SoundPaths.MusicPrefix + tracks.Count));
        if (tracks.Count == 0) DevLog.Log("No music tracks found; music stays silent.");
        return tracks.ToArray();
    }

    protected override void OnDestroy()
    {
        if (Session.Music == this) Session.Music = null;
    }

    bool IsMusicOn => Session.Progress.isMusicOn;

    /// <summary>A track drawn at random, from its start, when music is on.</summary>
    public void PlayNewTrack()
    {
        if (!IsMusicOn || !LoadRandomTrack()) return;
        AudioSource.Play();
    }

    /// <summary>Music one second of game time from now (start of a layered level).</summary>
    public void PlayAfterASecond() => StartSequence(PlayAfterWait());

    IEnumerator PlayAfterWait()
    {
        yield return Tunables.OneSecond;
        PlayNewTrack();
    }

    public void Pause() => AudioSource.Pause();

    /// <summary>When music is on: the paused track goes on (a track is drawn first if none is loaded).</summary>
    public void Continue()
    {
        if (!IsMusicOn) return;
        var source = AudioSource;
        if (source.Clip == null && !LoadRandomTrack()) return;
        if (source.IsPaused) source.UnPause();
        else if (!source.IsPlaying) source.Play();
    }

    bool LoadRandomTrack()
    {
        if (TrackCount == 0) return false;
        AudioSource.Clip = Tracks![World.Random.Range(0, TrackCount)];
        return AudioSource.Clip != null;
    }
}
