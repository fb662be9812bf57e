using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The one sound-effect player, kept across scene loads. Every effect restarts the one source,
/// so a new effect cuts off the one still playing. Clips the scene leaves unset are loaded from
/// <see cref="SoundPaths"/>; a missing clip is silent.
/// </summary>
public sealed class SoundEffects : GameComponent
{
    public AudioSource audioSource = null!;
    public AudioClip? match, win, click, hint, tap, lose;
    public AudioClip?[]? refresh;
    public int lengthRefresh;

    protected override void Awake()
    {
        // The session's live player stays; a later copy destroys itself.
        if (Session.Sounds is { } live && live != this && !live.GameObject.IsDestroyed)
        {
            World.Destroy(GameObject);
            return;
        }
        Session.Sounds = this;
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
        if (Session.Sounds == this) Session.Sounds = null;
    }

    public void PlayClick() => Play(click);
    public void PlayTap() => Play(tap);
    public void PlayMatch() => Play(match);
    public void PlayWin() => Play(win);
    public void PlayLose() => Play(lose);
    public void PlayHint() => Play(hint);

    /// <summary>One of the shuffle sounds, drawn at random.</summary>
    public void PlayShuffle()
    {
        if (!isSoundOn || lengthRefresh == 0) return;
        Play(refresh![World.Random.Range(0, lengthRefresh)]);
    }

    bool isSoundOn => Session.Progress.isSoundOn;

    void Play(AudioClip? clip)
    {
        if (!isSoundOn || clip == null) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
