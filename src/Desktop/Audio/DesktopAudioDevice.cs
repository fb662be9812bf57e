using Microsoft.Xna.Framework.Audio;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// The sound card through MonoGame's OpenAL: sound effects from WAV (decoded once, then kept),
/// music streamed from OGG by a thread of its own (<see cref="MusicFeeder"/>), the device paused
/// while nothing sounds (<see cref="SoundDeviceNap"/>). Opened on the first sound; without a device
/// the game plays silently after one log line.
/// </summary>
public sealed class DesktopAudioDevice : IAudioDevice, IDisposable
{
    readonly string root;
    readonly Dictionary<string, SoundEffect?> effects = new(StringComparer.Ordinal);
    readonly MusicFeeder music = new();
    readonly SoundDeviceNap nap = new();
    readonly List<DesktopVoice> voices = new();
    readonly Lazy<bool> available;

    public DesktopAudioDevice(string resourceRoot)
    {
        root = resourceRoot;
        available = new Lazy<bool>(Open, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Whether a sound device could be opened (asked on first use, or by <see cref="OpenInBackground"/>).</summary>
    public bool Available => available.Value;

    /// <summary>Opens the device on another thread, so the first sound does not hold up a frame.</summary>
    public void OpenInBackground() => Task.Run(() => available.Value);

    public IAudioVoice CreateVoice()
    {
        var voice = new DesktopVoice(this);
        voices.Add(voice);
        return voice;
    }

    internal void Forget(DesktopVoice voice) => voices.Remove(voice);

    /// <summary>The device (paused while quiet) is about to sound for <paramref name="seconds"/>, or as long as a voice holds it.</summary>
    internal void Sounding(double seconds) => nap.Sounding(seconds);

    /// <summary>
    /// Seconds until the loop should look in again to pause the quiet device (see <see cref="SoundDeviceNap"/>);
    /// infinity when there is nothing to do. Never waits for the device to open.
    /// </summary>
    public double SecondsUntilDue
    {
        get
        {
            if (!available.IsValueCreated || !available.Value) return double.PositiveInfinity;
            var held = false;
            foreach (var v in voices) held |= v.HoldsDevice;
            return nap.SecondsUntilDue(held);
        }
    }

    bool Open()
    {
        AlsaQuiet.Apply();
        try
        {
            // The first sound object opens the OpenAL device; a machine without one fails here.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            nap.Open();
            return true;
        }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException or InvalidOperationException or EntryPointNotFoundException)
        {
            DevLog.Log($"No sound device ({e.GetType().Name}): playing silently.");
            return false;
        }
    }

    internal SoundEffect? Effect(AudioClip clip)
    {
        if (effects.TryGetValue(clip.FilePath, out var cached)) return cached;
        SoundEffect? effect = null;
        try { effect = SoundEffect.FromFile(Path.Combine(root, clip.FilePath)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            DevLog.Error($"Cannot load the sound \"{clip.FilePath}\": {e.Message}");
        }
        effects[clip.FilePath] = effect;
        return effect;
    }

    internal MusicStream? OpenMusic(AudioClip clip, bool loop)
    {
        try
        {
            var stream = new MusicStream(Path.Combine(root, clip.FilePath), loop, music);
            music.Add(stream);
            return stream;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException or NotSupportedException or InvalidOperationException)
        {
            DevLog.Error($"Cannot play the music \"{clip.FilePath}\": {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        music.Dispose();
        foreach (var e in effects.Values) e?.Dispose();
        effects.Clear();
    }
}
