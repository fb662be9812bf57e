using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace TileTiers.Desktop;

/// <summary>
/// An OGG file decoded a little at a time into a queue of short buffers. The game loop tops the
/// queue up every frame (<see cref="Pump"/>), so no thread is needed and only ~0.3 s is ever decoded ahead.
/// At the end it starts over when looping.
/// </summary>
internal sealed class MusicStream : IDisposable
{
    const int QueuedBuffers = 3;
    const float BufferSeconds = 0.1f;

    readonly VorbisReader reader;
    readonly DynamicSoundEffectInstance output;
    readonly float[] samples;
    readonly byte[] pcm;
    readonly bool loop;
    bool ended;
    bool paused;

    public MusicStream(string file, bool loop)
    {
        this.loop = loop;
        reader = new VorbisReader(file);
        if (reader.Channels is < 1 or > 2) { reader.Dispose(); throw new NotSupportedException($"{reader.Channels} channels"); }
        output = new DynamicSoundEffectInstance(reader.SampleRate, reader.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        samples = new float[(int)(reader.SampleRate * BufferSeconds) * reader.Channels];
        pcm = new byte[samples.Length * 2];
    }

    public float Volume { get => output.Volume; set => output.Volume = value; }

    public bool IsPlaying => !paused && output.State == SoundState.Playing && !(ended && output.PendingBufferCount == 0);

    public void Play()
    {
        paused = false;
        Pump();
        output.Play();
    }

    public void Pause() { paused = true; output.Pause(); }

    public void Resume() { if (!paused) return; paused = false; output.Resume(); }

    public void Stop() { paused = false; ended = true; output.Stop(); }

    public void Pump()
    {
        if (ended || paused) return;
        var guard = 0;
        while (output.PendingBufferCount < QueuedBuffers && guard++ < QueuedBuffers * 2)
        {
            var read = reader.ReadSamples(samples, 0, samples.Length);
            if (read <= 0)
            {
                if (!loop) { ended = true; return; }
                reader.SeekTo(0);
                continue;
            }
            for (var i = 0; i < read; i++)
            {
                var s = (short)Math.Clamp((int)(samples[i] * 32767f), short.MinValue, short.MaxValue);
                pcm[2 * i] = (byte)s;
                pcm[2 * i + 1] = (byte)(s >> 8);
            }
            output.SubmitBuffer(pcm, 0, read * 2 - (read * 2) % (2 * reader.Channels));
        }
    }

    public void Dispose()
    {
        output.Dispose();
        reader.Dispose();
    }
}
