using TileTiers.Engine;

namespace TileTiers.Tools.Soak;

/// <summary>
/// A sound device that plays and keeps nothing, for runs that go on for hours or count the bytes
/// the game allocates: the recording fake of the tests would grow with every sound and allocate a
/// line for each.
/// </summary>
public sealed class SilentAudio : IAudioDevice
{
    public IAudioVoice CreateVoice() => new Voice();

    sealed class Voice : IAudioVoice
    {
        public bool IsPlaying { get; private set; }
        public float Volume { get; set; } = 1f;
        public void Play(AudioClip clip, bool loop) => IsPlaying = true;
        public void PlayOneShot(AudioClip clip) { }
        public void Pause() => IsPlaying = false;
        public void Resume() => IsPlaying = true;
        public void Stop() => IsPlaying = false;
        public void Dispose() { }
    }
}
