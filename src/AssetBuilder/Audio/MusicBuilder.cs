using System.Diagnostics;
using static TileTiers.AssetBuilder.Audio.Voices;

namespace TileTiers.AssetBuilder.Audio;

/// <summary>
/// Synthesises the looping tracks "Music/0" … into a wrap-around buffer (so the end flows into the
/// start), matches their loudness, writes WAV into .cache/ and encodes OGG Vorbis with Debian's oggenc.
/// </summary>
public static class MusicBuilder
{
    private const float TargetRmsDb = -18;
    private const int Sr = WavFile.SampleRate;

    public static void Build(BuildContext context)
    {
        for (var i = 0; i < MusicTrack.All.Length; i++)
        {
            var track = MusicTrack.All[i];
            var mix = Render(track);
            mix.Reverb(0.3f);
            // Takes the edge off pluck and mallet attacks; loops stay seamless since the filter settles within a lap.
            mix.LowPass(8000, 1);
            mix.Normalise(TargetRmsDb);
            var wav = Path.Combine(context.Cache, "music", $"{i}.wav");
            WavFile.Write(wav, mix.Left, mix.Right);
            Encode(wav, context.ResourceFile($"Music/{i}", ".ogg"), serial: 1000 + i);
            Console.WriteLine($"Music/{i}.ogg ({track.Name}, {mix.Length / (float)Sr:0.0} s)");
        }
    }

    private static Mix Render(MusicTrack track)
    {
        var beat = 60f / track.Bpm;
        var frames = (int)Math.Round(track.Bars * 4 * beat * Sr);
        var mix = new Mix(frames, loop: true);
        int Frame(float beats) => (int)Math.Round(beats * beat * Sr) % frames;
        var phrases = Phrases(track);

        for (var bar = 0; bar < track.Bars; bar++)
        {
            var chord = track.Chords[bar % track.Chords.Length];
            var barStart = bar * 4f;

            // Pad: the voicing held over the bar, overlapping into the next so chords melt into each other.
            foreach (var note in chord.Skip(1))
                mix.Add(Pad(Hz(note), 4 * beat + 1.2f), Frame(barStart), 0.07f, (note % 7 - 3) / 6f);

            // Bass on beats 1 and 3, kept light so small speakers still carry the tune.
            mix.Add(Bass(Hz(chord[0]), 1.9f * beat), Frame(barStart), 0.2f);
            mix.Add(Bass(Hz(chord[0]), 1.9f * beat), Frame(barStart + 2), 0.15f);

            // Arpeggio in eighths, up and down the voicing an octave higher, panned gently side to side.
            int[] order = { 1, 2, 3, 2, 1, 2, 3, 2 };
            for (var k = 0; k < 8; k++)
            {
                var note = chord[order[k]] + 12;
                var gain = k % 2 == 0 ? 0.13f : 0.09f;
                mix.Add(Play(track.Arpeggio, note, 1.6f, bar * 8 + k), Frame(barStart + k * 0.5f), gain, k % 2 == 0 ? -0.35f : 0.35f);
            }

            // Melody after a four-bar opening, phrases in the order A B A C.
            if (bar >= 4)
            {
                var phrase = phrases[new[] { 0, 1, 0, 2 }[(bar - 4) / 2 % 4]];
                var half = (bar - 4) % 2;
                foreach (var (at, length, degree) in phrase.Where(n => (int)(n.at / 4) == half))
                {
                    var note = Snap(track.MelodyScale[degree], at % 1 == 0 ? chord : null);
                    mix.Add(Play(track.Melody, note, Math.Max(0.5f, length * beat + 0.4f), bar * 31 + (int)at), Frame(barStart + at % 4), 0.2f, 0.1f);
                }
            }
        }
        return mix;
    }

    /// <summary>Three two-bar phrases: a stepwise walk over the scale on a gentle rhythm, resting now and then.</summary>
    private static List<(float at, float length, int degree)>[] Phrases(MusicTrack track)
    {
        var random = new Random(track.Seed);
        float[][] rhythms =
        {
            new[] { 1f, 0.5f, 0.5f, 1f, 1f }, new[] { 1.5f, 0.5f, 2f }, new[] { 0.5f, 0.5f, 1f, 2f }, new[] { 2f, 1f, 1f },
        };
        var result = new List<(float, float, int)>[3];
        for (var p = 0; p < 3; p++)
        {
            var notes = new List<(float, float, int)>();
            var degree = random.Next(2, 5);
            float at = 0;
            for (var bar = 0; bar < 2; bar++)
                foreach (var length in rhythms[random.Next(rhythms.Length)])
                {
                    if (random.NextDouble() > 0.15) notes.Add((at, length, degree));
                    degree = Math.Clamp(degree + random.Next(-2, 3), 0, track.MelodyScale.Length - 1);
                    at += length;
                }
            result[p] = notes;
        }
        return result;
    }

    /// <summary>On a beat, a melody note moves to the nearest chord tone (any octave) so it never clashes.</summary>
    private static int Snap(int note, int[]? chord)
    {
        if (chord == null) return note;
        var best = note;
        for (var d = 0; d <= 6; d++)
        {
            if (chord.Skip(1).Any(c => (note - d - c) % 12 == 0)) { best = note - d; break; }
            if (chord.Skip(1).Any(c => (note + d - c) % 12 == 0)) { best = note + d; break; }
        }
        return best;
    }

    private static float[] Play(Instrument instrument, int note, float seconds, int seed) => instrument switch
    {
        Instrument.Mallet => Mallet(Hz(note), seconds),
        Instrument.Pluck => Pluck(Hz(note), seconds, seed),
        _ => Bell(Hz(note), seconds, 2f, 1.1f),
    };

    /// <summary>oggenc from Debian's vorbis-tools; a fixed stream serial keeps the file the same on every run.</summary>
    private static void Encode(string wav, string ogg, int serial)
    {
        var info = new ProcessStartInfo("oggenc", $"-Q -q 4 -s {serial} -o \"{ogg}\" \"{wav}\"") { UseShellExecute = false };
        using var process = Process.Start(info) ?? throw new InvalidOperationException("Could not start oggenc (apt-get install vorbis-tools).");
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"oggenc failed on {wav}.");
    }
}
