using static TileTiers.AssetBuilder.Audio.Voices;

namespace TileTiers.AssetBuilder.Audio;

/// <summary>The short effects "Audio/Tap", "Audio/Click", "Audio/Match", "Audio/Win", "Audio/Lose",
/// "Audio/Hint", "Audio/Tick" and the shuffle variants "Audio/Shuffle0" …: mono WAV, all at one peak level.</summary>
public static class SoundEffectBuilder
{
    public const int ShuffleVariants = 3;
    private const int Sr = WavFile.SampleRate;

    public static void Build(BuildContext context)
    {
        var effects = new (string name, float seconds, Action<Mix> draw)[]
        {
            ("Tap", 0.18f, Tap),
            ("Click", 0.12f, Click),
            ("Match", 0.75f, Match),
            ("Win", 2.2f, Win),
            ("Lose", 1.8f, Lose),
            ("Hint", 0.9f, Hint),
            ("Tick", 0.08f, Tick),
        };
        var all = effects.Concat(Enumerable.Range(0, ShuffleVariants)
            .Select(v => ($"Shuffle{v}", 0.7f, (Action<Mix>)(m => Shuffle(m, v)))));
        foreach (var (name, seconds, draw) in all)
        {
            var mix = new Mix((int)(seconds * Sr), loop: false);
            draw(mix);
            // Taps, clicks and ticks stay dry and crisp; the rest get a little room.
            if (name is not ("Tap" or "Click" or "Tick")) mix.Reverb(0.5f);
            // Bells and noise get bright quickly: soften everything, the swishes most.
            if (name.StartsWith("Shuffle")) mix.LowPass(3500, 2);
            else mix.LowPass(7000, 1);
            FadeEnds(mix.Left); FadeEnds(mix.Right);
            // Taps and clicks come often: a little quieter than the events they accompany. The clock's
            // tick sounds over the game's own effects ten times running, so it is the softest of all.
            mix.NormalisePeak(name switch { "Tick" => 0.35f, "Tap" or "Click" => 0.55f, _ => 0.7f });
            WavFile.Write(context.ResourceFile($"Audio/{name}", ".wav"), mix.Mono());
            Console.WriteLine($"Audio/{name}.wav");
        }
    }

    private static int At(float seconds) => (int)(seconds * Sr);

    /// <summary>
    /// A sine whose pitch falls from <paramref name="baseHz"/> + <paramref name="sweepHz"/> towards
    /// <paramref name="baseHz"/> as it dies away, after a fade-in of <paramref name="attackSamples"/>: the body of the tap and the tick.
    /// </summary>
    private static float[] FallingBlip(float seconds, float baseHz, float sweepHz, float sweepRate, float decay, float attackSamples)
    {
        var s = new float[At(seconds)];
        float phase = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Sr;
            phase += 2 * MathF.PI * (baseHz + sweepHz * MathF.Exp(-t * sweepRate)) / Sr;
            s[i] = MathF.Sin(phase) * MathF.Exp(-t * decay) * MathF.Min(1, i / attackSamples);
        }
        return s;
    }

    /// <summary>A wooden tock: a falling-pitch sine over a soft knock of noise.</summary>
    private static void Tap(Mix m)
    {
        m.Add(FallingBlip(0.12f, 620, 500, 60, 38, 40f), 0, 1);
        m.Add(Noise(0.03f, 11, 900, 5000, x => MathF.Exp(-x * 6)), 0, 0.25f);
    }

    private static void Click(Mix m)
    {
        m.Add(Bell(Hz(96), 0.08f, 2f, 0.8f), 0, 0.8f);
        m.Add(Noise(0.015f, 5, 2000, 9000, x => 1 - x), 0, 0.15f);
    }

    /// <summary>Two bright bell notes, a fourth apart, with a sparkle on top.</summary>
    private static void Match(Mix m)
    {
        m.Add(Bell(Hz(84), 0.6f, 3.5f, 1.6f), 0, 0.8f);
        m.Add(Bell(Hz(89), 0.6f, 3.5f, 1.6f), At(0.07f), 0.8f);
        m.Add(Bell(Hz(101), 0.35f, 5f, 1f), At(0.12f), 0.3f);
    }

    /// <summary>A rising major arpeggio landing on a held chord.</summary>
    private static void Win(Mix m)
    {
        int[] notes = { 72, 76, 79, 84, 88 };
        for (var k = 0; k < notes.Length; k++)
            m.Add(Mallet(Hz(notes[k]), 0.9f), At(0.11f * k), 0.7f);
        foreach (var note in new[] { 72, 76, 79, 84 })
            m.Add(Bell(Hz(note), 1.6f, 2f, 1.2f), At(0.6f), 0.35f);
        m.Add(Pad(Hz(60), 1.5f), At(0.55f), 0.25f);
    }

    /// <summary>A slow falling minor line, soft and short of gloom.</summary>
    private static void Lose(Mix m)
    {
        int[] notes = { 67, 63, 60 };
        for (var k = 0; k < notes.Length; k++)
            m.Add(Mallet(Hz(notes[k]), 0.8f), At(0.28f * k), 0.8f);
        m.Add(Pad(Hz(48), 1.6f), At(0.2f), 0.35f);
        m.Add(Pad(Hz(55), 1.6f), At(0.2f), 0.25f);
    }

    /// <summary>Three quick high chimes going up: "look here".</summary>
    private static void Hint(Mix m)
    {
        int[] notes = { 81, 84, 88 };
        for (var k = 0; k < notes.Length; k++)
            m.Add(Bell(Hz(notes[k]), 0.55f, 3f, 1.2f), At(0.08f * k), 0.6f);
    }

    /// <summary>A small clock's tick: a short high blip that settles a little in pitch, over a breath of noise.</summary>
    private static void Tick(Mix m)
    {
        m.Add(FallingBlip(0.05f, 1650, 350, 150, 90, 30f), 0, 1);
        m.Add(Noise(0.01f, 23, 2500, 7000, x => 1 - x), 0, 0.12f);
    }

    /// <summary>A swish of band-passed noise with a few tile clacks; each variant has its own sweep and rhythm.</summary>
    private static void Shuffle(Mix m, int variant)
    {
        var random = new Random(300 + variant);
        float[] centres = { 1200, 1700, 900 };
        m.Add(Noise(0.55f, 40 + variant, centres[variant] * 0.5f, centres[variant] * 2.5f,
            x => MathF.Sin(MathF.PI * MathF.Pow(x, 0.6f + 0.2f * variant))), 0, 0.9f);
        var clacks = 4 + variant;
        for (var k = 0; k < clacks; k++)
        {
            var at = At(0.05f + 0.45f * k / clacks + 0.02f * random.NextSingle());
            m.Add(Mallet(Hz(76 + random.Next(0, 12)), 0.06f), at, 0.25f, random.NextSingle() - 0.5f);
        }
    }

    /// <summary>A 1.5 ms fade-in and a 20 ms fade-out, so neither end clicks whatever the voices and the reverb left.</summary>
    private static void FadeEnds(float[] x)
    {
        var head = Math.Min(x.Length, At(0.0015f));
        for (var i = 0; i < head; i++) x[i] *= i / (float)head;
        var tail = Math.Min(x.Length, At(0.02f));
        for (var i = 0; i < tail; i++) x[x.Length - 1 - i] *= i / (float)tail;
    }
}
