using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The one sound-effect player, kept across scene loads. Every effect restarts the one source,
/// so a new effect cuts off the one still playing. Clips the scene leaves unset are loaded from
/// <see cref="SoundPaths"/>; a missing clip is silent.
/// </summary>
public sealed class AudioStatic : Component
{
    /// <summary>The live player; a later copy destroys itself.</summary>
    public static AudioStatic? audioStatic;

    public AudioSource audioSource = null!;
    public AudioClip? match, win, click, hint, tap, lose;
    public AudioClip?[]? refresh;
    public int lengthRefresh;

    protected override void Awake()
    {
        if (audioStatic != null && audioStatic != this && audioStatic.World == World && !audioStatic.GameObject.IsDestroyed)
        {
            World.Destroy(GameObject);
            return;
        }
        audioStatic = this;
        World.KeepAcrossLoads(GameObject);
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        var res = World.Services.Resources;
        match ??= res.LoadAudio(SoundPaths.Match);
        win ??= res.LoadAudio(SoundPaths.Win);
        click ??= res.LoadAudio(SoundPaths.Click);
        hint ??= res.LoadAudio(SoundPaths.Hint);
        tap ??= res.LoadAudio(SoundPaths.Tap);
        lose ??= res.LoadAudio(SoundPaths.Lose);
        if (refresh == null)
        {
            refresh = new AudioClip?[SoundPaths.ShuffleCount];
            for (var i = 0; i < refresh.Length; i++) refresh[i] = res.LoadAudio(SoundPaths.ShufflePrefix + i);
        }
        lengthRefresh = refresh.Length;
    }

    protected override void OnDestroy()
    {
        if (audioStatic == this) audioStatic = null;
    }

    public static void playAudioClick() => audioStatic?.Play(audioStatic.click);
    public static void playAudioTap() => audioStatic?.Play(audioStatic.tap);
    public static void playAudioMatch() => audioStatic?.Play(audioStatic.match);
    public static void playAudioWin() => audioStatic?.Play(audioStatic.win);
    public static void playAudioLose() => audioStatic?.Play(audioStatic.lose);
    public static void playAudioClickHint() => audioStatic?.Play(audioStatic.hint);

    /// <summary>One of the shuffle sounds, drawn at random.</summary>
    public static void playAudioClickRefresh()
    {
        var a = audioStatic;
        if (a == null || !isSoundOn || a.lengthRefresh == 0) return;
        a.Play(a.refresh![GameRandom.Range(0, a.lengthRefresh)]);
    }

    static bool isSoundOn => GameStatic.dataSpec?.isSoundOn ?? true;

    void Play(AudioClip? clip)
    {
        if (!isSoundOn || clip == null) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
