namespace TileTiers.Engine;

/// <summary>
/// A sound player on an object: set a clip, play, pause, continue. Sound runs in real time, so a
/// paused game (time scale 0) does not stop it; the game pauses music itself.
/// </summary>
public sealed class AudioSource : Component
{
    IAudioVoice? voice;
    float volume = 1f;

    /// <summary>The loaded clip; set it, then <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool IsPaused { get; private set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); if (voice != null) voice.Volume = volume; }
    }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    IAudioVoice Voice
    {
        get
        {
            if (voice == null)
            {
                voice = World.Services.Audio.CreateVoice();
                voice.Volume = volume;
            }
            return voice;
        }
    }

    /// <summary>Plays the clip from its start (looping when <see cref="Loop"/>).</summary>
    public void Play()
    {
        IsPaused = false;
        if (Clip != null) Voice.Play(Clip, Loop);
    }

    /// <summary>Plays a clip over whatever this source is playing, once.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip != null) Voice.PlayOneShot(clip);
    }

    public void Pause()
    {
        if (voice == null || IsPaused) return;
        IsPaused = true;
        voice.Pause();
    }

    /// <summary>Continues a paused clip where it stopped.</summary>
    public void UnPause()
    {
        if (voice == null || !IsPaused) return;
        IsPaused = false;
        voice.Resume();
    }

    public void Stop()
    {
        IsPaused = false;
        voice?.Stop();
    }

    protected override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }
}
