using NVorbis;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// An OGG file played as a stream: decoded a quarter of a second at a time into a short queue of
/// buffers on an OpenAL source of its own, starting over at the end when looping. The game asks
/// (play, pause, volume) from its own thread and returns at once; the music thread
/// (<see cref="MusicFeeder"/>) does the decoding and every OpenAL call, so the music keeps its own
/// time whether the game loop is drawing or asleep.
/// </summary>
internal sealed class MusicStream
{
    /// <summary>Seconds of sound per buffer: the music thread wakes about this often while it plays.</summary>
    public const float BufferSeconds = 0.25f;

    // A second queued ahead: a late wake-up of the music thread is never heard.
    const int QueuedBuffers = 4;

    public enum Service { Feeding, Idle, Gone }

    enum Wanted { Playing, Paused, Stopped }

    readonly string name;
    readonly VorbisReader reader;
    readonly bool loop;
    readonly MusicFeeder feeder;
    readonly float[] samples;
    readonly byte[] pcm;
    readonly int format;

    // Asked by the game, read by the music thread.
    volatile Wanted wanted = Wanted.Stopped;
    volatile float volume = 1f;
    volatile bool disposed;
    volatile bool finished;

    // The music thread's own.
    readonly uint[] buffers = new uint[QueuedBuffers];
    readonly Stack<uint> spare = new(QueuedBuffers);
    uint source;
    bool created;
    bool decodedAll;
    bool sourcePlaying;
    bool halted;
    float appliedVolume = -1f;

    /// <summary>Opens the file; throws (as the reader does) when it is not an OGG file of one or two channels.</summary>
    public MusicStream(string file, bool loop, MusicFeeder feeder)
    {
        name = Path.GetFileName(file);
        this.loop = loop;
        this.feeder = feeder;
        reader = new VorbisReader(file);
        if (reader.Channels is < 1 or > 2) { reader.Dispose(); throw new NotSupportedException($"{reader.Channels} channels"); }
        format = reader.Channels == 1 ? OpenAl.FormatMono16 : OpenAl.FormatStereo16;
        samples = new float[(int)(reader.SampleRate * BufferSeconds) * reader.Channels];
        pcm = new byte[samples.Length * 2];
    }

    public float Volume
    {
        get => volume;
        set { volume = value; feeder.Wake(); }
    }

    /// <summary>Playing as asked, and not yet played out (a stream that does not loop ends).</summary>
    public bool IsPlaying => wanted == Wanted.Playing && !finished;

    public void Play() => Ask(Wanted.Playing);

    public void Pause() { if (wanted == Wanted.Playing) Ask(Wanted.Paused); }

    public void Resume() { if (wanted == Wanted.Paused) Ask(Wanted.Playing); }

    public void Stop() => Ask(Wanted.Stopped);

    /// <summary>Stops it for good; the music thread lets go of its source and file.</summary>
    public void Dispose()
    {
        disposed = true;
        feeder.Wake();
    }

    void Ask(Wanted state)
    {
        wanted = state;
        feeder.Wake();
    }

    /// <summary>
    /// On the music thread, with its context current: brings the source in line with what was asked
    /// and tops the queue up. Says whether it wants waking again while it plays, or is gone.
    /// </summary>
    public Service Serve(bool canPlay)
    {
        if (disposed) { Release(); return Service.Gone; }
        if (!canPlay) return Service.Idle; // no context of our own: the music plays silently
        if (!created && !Create()) { finished = true; return Service.Idle; }
        if (volume != appliedVolume) { appliedVolume = volume; OpenAl.SetSource(source, OpenAl.Gain, appliedVolume); }
        switch (wanted)
        {
            case Wanted.Stopped:
                if (!halted) Halt();
                return Service.Idle;
            case Wanted.Paused:
                if (sourcePlaying) { OpenAl.Pause(source); sourcePlaying = false; }
                return Service.Idle;
            default:
                Recycle();
                while (spare.Count > 0 && !decodedAll && Decode(out var bytes))
                {
                    var buffer = spare.Pop();
                    OpenAl.BufferData(buffer, format, pcm, bytes, reader.SampleRate);
                    OpenAl.SourceQueueBuffers(source, 1, buffer);
                }
                var queued = OpenAl.SourceInt(source, OpenAl.BuffersQueued);
                if (queued == 0) { finished = true; sourcePlaying = false; return Service.Idle; }
                // Starting, resuming, or after running dry: the source needs telling again.
                if (OpenAl.SourceInt(source, OpenAl.SourceState) != OpenAl.Playing) OpenAl.Play(source);
                sourcePlaying = true;
                return Service.Feeding;
        }
    }

    bool Create()
    {
        OpenAl.GetError();
        OpenAl.GenSources(1, out source);
        if (OpenAl.GetError() != OpenAl.NoError) { DevLog.Error($"No sound source is free for the music \"{name}\": it plays silently."); return false; }
        OpenAl.GenBuffers(QueuedBuffers, buffers);
        if (OpenAl.GetError() != OpenAl.NoError)
        {
            OpenAl.DeleteSources(1, source);
            DevLog.Error($"No sound buffers for the music \"{name}\": it plays silently.");
            return false;
        }
        foreach (var b in buffers) spare.Push(b);
        OpenAl.SetSource(source, OpenAl.SourceRelative, 1); // heard as it is, wherever the listener stands
        created = true;
        return true;
    }

    void Recycle()
    {
        var played = OpenAl.SourceInt(source, OpenAl.BuffersProcessed);
        for (var i = 0; i < played; i++)
        {
            OpenAl.SourceUnqueueBuffers(source, 1, out var buffer);
            spare.Push(buffer);
        }
    }

    /// <summary>The next buffer's worth as 16-bit samples in <see cref="pcm"/>; false at the end of a stream that does not loop.</summary>
    bool Decode(out int bytes)
    {
        bytes = 0;
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var read = reader.ReadSamples(samples, 0, samples.Length);
            if (read > 0)
            {
                for (var i = 0; i < read; i++)
                {
                    var s = (short)Math.Clamp((int)(samples[i] * 32767f), short.MinValue, short.MaxValue);
                    pcm[2 * i] = (byte)s;
                    pcm[2 * i + 1] = (byte)(s >> 8);
                }
                bytes = read * 2 - read * 2 % (2 * reader.Channels);
                return bytes > 0;
            }
            if (!loop) break;
            reader.SeekTo(0);
        }
        decodedAll = true;
        return false;
    }

    void Halt()
    {
        OpenAl.Stop(source);
        Recycle();
        sourcePlaying = false;
        halted = true;
    }

    void Release()
    {
        if (created)
        {
            OpenAl.Stop(source);
            OpenAl.SetSource(source, OpenAl.Buffer, 0);
            OpenAl.DeleteSources(1, source);
            OpenAl.DeleteBuffers(QueuedBuffers, buffers);
            created = false;
        }
        reader.Dispose();
    }
}
