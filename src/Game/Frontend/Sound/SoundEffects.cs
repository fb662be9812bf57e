using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The one sound-effect player, kept across scene loads. Every effect restarts the one source,
/// so a new effect cuts off the one still playing. Clips the scene leaves unset are loaded from
/// <see cref="SoundPaths"/>; a missing clip is silent. The clock's tick alone plays over the rest.
/// </summary>
public sealed class SoundEffects : GameComponent
{
    public AudioSource AudioSource = null!;
    public AudioClip? Match, Win, Click, Hint, Tap, Lose, Tick;
    public AudioClip?[]? ShuffleSounds;
    public int ShuffleSoundCount;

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
        AudioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        var res = World.Services.Resources;
        Match ??= res.LoadAudio(SoundPaths.Match);
        Win ??= res.LoadAudio(SoundPaths.Win);
        Click ??= res.LoadAudio(SoundPaths.Click);
        Hint ??= res.LoadAudio(SoundPaths.Hint);
        Tap ??= res.LoadAudio(SoundPaths.Tap);
        Lose ??= res.LoadAudio(SoundPaths.Lose);
        Tick ??= res.LoadAudio(SoundPaths.Tick);
        if (ShuffleSounds == null)
        {
            ShuffleSounds = new AudioClip?[SoundPaths.ShuffleCount];
            for (var i = 0; i < ShuffleSounds.Length; i++) ShuffleSounds[i] = res.LoadAudio(SoundPaths.ShufflePrefix + i);
        }
        ShuffleSoundCount = ShuffleSounds.Length;
    }

    protected override void OnDestroy()
    {
        if (Session.Sounds == this) Session.Sounds = null;
    }

    public void PlayClick() => Play(Click);
    public void PlayTap() => Play(Tap);
    public void PlayMatch() => Play(Match);
    public void PlayWin() => Play(Win);
    public void PlayLose() => Play(Lose);
    public void PlayHint() => Play(Hint);

    /// <summary>The clock's tick, over whatever effect is sounding: the last seconds must not cut off a match.</summary>
    public void PlayTick()
    {
        if (IsSoundOn) AudioSource.PlayOneShot(Tick);
    }

    /// <summary>One of the shuffle sounds, drawn at random.</summary>
    public void PlayShuffle()
    {
        if (!IsSoundOn || ShuffleSoundCount == 0) return;
        Play(ShuffleSounds![World.Random.Range(0, ShuffleSoundCount)]);
    }

    bool IsSoundOn => Session.Progress.isSoundOn;

    void Play(AudioClip? clip)
    {
        if (!IsSoundOn || clip == null) return;
        AudioSource.Clip = clip;
        AudioSource.Play();
    }
}
