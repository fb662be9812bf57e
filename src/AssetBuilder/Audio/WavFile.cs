/*
 * Writes the header first, with both size fields worked out from the first channel's length, then
 * the samples frame by frame, one from each channel in turn.
 */
namespace TileTiers.AssetBuilder.Audio;

/// <summary>Writes 16-bit PCM WAV files at 44.1 kHz, one channel or two interleaved.</summary>
public static class WavFile
{
    public const int SampleRate = 44100;

    public static void Write(string path, params float[][] channels)
    {
        // The first channel sets the length: a shorter later channel makes the indexing below
        // throw, and a longer one is cut off.
        var frames = channels[0].Length;
        var count = channels.Length;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var w = new BinaryWriter(File.Create(path));
        var dataBytes = frames * count * 2;
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)count);
        w.Write(SampleRate); w.Write(SampleRate * count * 2); w.Write((short)(count * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        for (var i = 0; i < frames; i++)
            foreach (var channel in channels)
                w.Write((short)Math.Round(Math.Clamp(channel[i], -1f, 1f) * 32767));
    }
}
