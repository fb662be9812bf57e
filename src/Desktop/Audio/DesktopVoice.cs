/*
 * Plays one clip at a time, either as an effect instance or as a music stream, since Play releases
 * the previous one before choosing. Each start or resume first tells the device how long it will
 * sound, because the device may be paused while quiet. The device in turn reads HoldsDevice from
 * its voices to decide when it may pause again.
 */
using Microsoft.Xna.Framework.Audio;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>One sound player's channel: a sound effect instance or a music stream, plus fire-and-forget one-shots.</summary>
internal sealed class DesktopVoice : IAudioVoice
{
    readonly DesktopAudioDevice device;
    SoundEffectInstance? instance;
    /// <summary>
    /// Full clip length, kept so that Resume can announce it again.
    /// </summary>
    double instanceSeconds;
    MusicStream? music;
    float volume = 1f;
    /// <summary>
    /// Stands in for a looping clip when there is no device, so IsPlaying still reports true; a
    /// clip that does not loop counts as finished at once.
    /// </summary>
    bool silentPlaying;

    public DesktopVoice(DesktopAudioDevice device) => this.device = device;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (instance != null) instance.Volume = volume;
            if (music != null) music.Volume = volume;
        }
    }

    public bool IsPlaying => instance?.State == SoundState.Playing || (music?.IsPlaying ?? false) || silentPlaying;

    /// <summary>Music or a looping sound is playing: the sound device must keep running.</summary>
    internal bool HoldsDevice => (instance is { IsLooped: true, State: SoundState.Playing }) || (music?.IsPlaying ?? false);

    public void Play(AudioClip clip, bool loop)
    {
        Release();
        if (!device.Available) { silentPlaying = loop; return; }
        if (clip.IsStreamed)
        {
            music = device.OpenMusic(clip, loop);
            if (music == null) return;
            music.Volume = volume;
            // Zero seconds, since HoldsDevice covers the stream for as long as it plays.
            device.Sounding(0);
            music.Play();
            return;
        }
        var effect = device.Effect(clip);
        if (effect == null) return;
        instance = effect.CreateInstance();
        instance.IsLooped = loop;
        instance.Volume = volume;
        instanceSeconds = effect.Duration.TotalSeconds;
        device.Sounding(instanceSeconds);
        instance.Play();
    }

    public void PlayOneShot(AudioClip clip)
    {
        // One-shots take the volume at this moment and are not tracked, so Stop, Pause and
        // IsPlaying do not cover them.
        if (!device.Available || clip.IsStreamed || device.Effect(clip) is not { } effect) return;
        device.Sounding(effect.Duration.TotalSeconds);
        effect.Play(volume, 0f, 0f);
    }

    public void Pause()
    {
        instance?.Pause();
        music?.Pause();
    }

    public void Resume()
    {
        if (instance?.State == SoundState.Paused)
        {
            device.Sounding(instanceSeconds);
            instance.Resume();
        }
        if (music != null) { device.Sounding(0); music.Resume(); }
    }

    public void Stop()
    {
        silentPlaying = false;
        instance?.Stop();
        music?.Stop();
    }

    void Release()
    {
        silentPlaying = false;
        // Only the instance goes; the device keeps the decoded effect cached for other voices.
        instance?.Dispose();
        instance = null;
        if (music != null)
        {
            music.Dispose();
            music = null;
        }
    }

    public void Dispose()
    {
        Release();
        device.Forget(this);
    }
}
