namespace TileTiers.AssetBuilder.Audio;

public enum Instrument { Mallet, Pluck, Bell }

/// <summary>
/// One looping track: a chord cycle (bass root, then the pad voicing, as MIDI notes), the scale the
/// melody is drawn from, the instruments and a seed for the melody's phrases.
/// </summary>
public sealed record MusicTrack(
    string Name, int Bpm, int Bars, int[][] Chords, int[] MelodyScale,
    Instrument Arpeggio, Instrument Melody, int Seed)
{
    /// <summary>The tracks "Music/0" … , each 50–75 s.</summary>
    public static readonly MusicTrack[] All =
    {
        // Meadow: C major, I–vi–IV–V, mallet arpeggios under a bell melody.
        new("Meadow", 84, 20,
            new[] { new[] { 48, 60, 64, 67 }, new[] { 45, 57, 60, 64 }, new[] { 41, 57, 60, 65 }, new[] { 43, 59, 62, 67 } },
            new[] { 67, 69, 72, 74, 76, 79, 81, 84 }, Instrument.Mallet, Instrument.Bell, 7),
        // Lantern: D minor, i–VI–III–VII, plucked strings, a slow mallet line.
        new("Lantern", 70, 16,
            new[] { new[] { 38, 57, 62, 65 }, new[] { 46, 58, 62, 65 }, new[] { 41, 57, 60, 65 }, new[] { 48, 55, 60, 64 } },
            new[] { 62, 65, 67, 69, 72, 74, 77, 79 }, Instrument.Pluck, Instrument.Mallet, 21),
        // Breeze: F major, I–iii–IV–V, a music-box arpeggio and a plucked tune.
        new("Breeze", 96, 28,
            new[] { new[] { 41, 57, 60, 65 }, new[] { 45, 57, 60, 64 }, new[] { 46, 58, 62, 65 }, new[] { 48, 55, 60, 64 } },
            new[] { 65, 67, 69, 72, 74, 77, 79, 81 }, Instrument.Bell, Instrument.Pluck, 43),
    };
}
