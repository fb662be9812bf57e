/*
 * Stands in for sound output by turning calls on its voices into text lines; the voices all append
 * to the one list of the device that made them, so calls on different voices stay in call order,
 * though an entry doesn't tell which voice it came from.
 */
namespace TileTiers.Engine;

/// <summary>Plays nothing; records every call as "play Audio/Tap", "pause", "oneshot Audio/Match" ….</summary>
public sealed class FakeAudioDevice : IAudioDevice
{
    public List<string> Calls { get; } = new();

    public IAudioVoice CreateVoice() => new Voice(this);

    sealed class Voice : IAudioVoice
    {
        readonly FakeAudioDevice device;
        public Voice(FakeAudioDevice device) => this.device = device;
        public bool IsPlaying { get; private set; }
        public float Volume { get; set; } = 1f;
        /// <summary>
        /// No clip ever runs out here, so IsPlaying stays true until Pause or Stop, even without
        /// loop.
        /// </summary>
        public void Play(AudioClip clip, bool loop) { IsPlaying = true; device.Calls.Add($"play {clip.Name}{(loop ? " loop" : "")}"); }
        /// <summary>
        /// Leaves IsPlaying alone, since a one-shot is not the voice's main clip.
        /// </summary>
        public void PlayOneShot(AudioClip clip) => device.Calls.Add($"oneshot {clip.Name}");
        public void Pause() { IsPlaying = false; device.Calls.Add("pause"); }
        public void Resume() { IsPlaying = true; device.Calls.Add("resume"); }
        public void Stop() { IsPlaying = false; device.Calls.Add("stop"); }
        public void Dispose() { }
    }
}
