namespace TileTiers.Engine;

/// <summary>The sound output: the host plays through the sound card; tests record what was asked.</summary>
public interface IAudioDevice
{
    IAudioVoice CreateVoice();
}

/// <summary>One playing channel of an <see cref="AudioSource"/>.</summary>
public interface IAudioVoice : IDisposable
{
    void Play(AudioClip clip, bool loop);
    void PlayOneShot(AudioClip clip);
    void Pause();
    void Resume();
    void Stop();
    bool IsPlaying { get; }
    float Volume { get; set; }
}
