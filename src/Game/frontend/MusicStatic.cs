using System.Collections;
using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The one music player, kept across scene loads. It owns the delayed start of a layered level,
/// so leaving that level within its first second still starts the music on the next screen.
/// </summary>
public sealed class MusicStatic : Component
{
    /// <summary>The live player; a later copy destroys itself.</summary>
    public static MusicStatic? musicStatic;

    public AudioSource audioSource = null!;
    public AudioClip?[]? arrMusic;
    public int lengthAudio;

    protected override void Awake()
    {
        if (musicStatic != null && musicStatic != this && musicStatic.World == World && !musicStatic.GameObject.IsDestroyed)
        {
            World.Destroy(GameObject);
            return;
        }
        musicStatic = this;
        World.KeepAcrossLoads(GameObject);
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        audioSource.Loop = true;
        arrMusic ??= FindTracks(World.Services.Resources);
        lengthAudio = arrMusic.Length;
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
        if (musicStatic == this) musicStatic = null;
    }

    static bool isMusicOn => GameStatic.dataSpec?.isMusicOn ?? true;

    /// <summary>A track drawn at random, from its start, when music is on.</summary>
    public static void playMusic()
    {
        var m = musicStatic;
        if (m == null || !isMusicOn || !m.LoadRandomTrack()) return;
        m.audioSource.Play();
    }

    /// <summary>Music one second of game time from now (start of a layered level).</summary>
    public static void playWhenStart() => musicStatic?.StartSequence(musicStatic.delayPlayWhenStart());

    IEnumerator delayPlayWhenStart()
    {
        yield return GameStatic.wait1s;
        playMusic();
    }

    public static void pauseMusic() => musicStatic?.audioSource.Pause();

    /// <summary>When music is on: the paused track goes on (a track is drawn first if none is loaded).</summary>
    public static void continueMusic()
    {
        var m = musicStatic;
        if (m == null || !isMusicOn) return;
        var source = m.audioSource;
        if (source.Clip == null && !m.LoadRandomTrack()) return;
        if (source.IsPaused) source.UnPause();
        else if (!source.IsPlaying) source.Play();
    }

    bool LoadRandomTrack()
    {
        if (lengthAudio == 0) return false;
        audioSource.Clip = arrMusic![GameRandom.Range(0, lengthAudio)];
        return audioSource.Clip != null;
    }
}
