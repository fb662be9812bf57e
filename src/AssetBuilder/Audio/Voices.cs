namespace TileTiers.AssetBuilder.Audio;

/// <summary>
/// The instruments, each a function from pitch and length to samples with its own shaped envelope
/// (short attack so nothing clicks, smooth release to zero).
/// </summary>
public static class Voices
{
    private const float Sr = WavFile.SampleRate;

    public static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>Soft bell: two-operator FM whose brightness fades with the note.</summary>
    public static float[] Bell(float hz, float seconds, float ratio = 3.5f, float index = 2.2f)
    {
        var n = (int)(seconds * Sr);
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / Sr;
            var decay = MathF.Exp(-t * 3.2f / seconds * 2);
            var mod = index * decay * MathF.Sin(2 * MathF.PI * hz * ratio * t);
            s[i] = Attack(i, 0.004f) * decay * MathF.Sin(2 * MathF.PI * hz * t + mod) * Release(i, n, 0.03f);
        }
        return s;
    }

    /// <summary>Marimba-like mallet: a sine with a quickly fading fourth harmonic.</summary>
    public static float[] Mallet(float hz, float seconds)
    {
        var n = (int)(seconds * Sr);
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / Sr;
            var body = MathF.Exp(-t * 5.5f) * MathF.Sin(2 * MathF.PI * hz * t);
            var knock = 0.35f * MathF.Exp(-t * 40) * MathF.Sin(2 * MathF.PI * hz * 4 * t);
            s[i] = Attack(i, 0.002f) * (body + knock) * Release(i, n, 0.05f);
        }
        return s;
    }

    /// <summary>Plucked string (Karplus–Strong) with a gentle low-pass in the loop; deterministic seed.</summary>
    public static float[] Pluck(float hz, float seconds, int seed, float damping = 0.996f)
    {
        var n = (int)(seconds * Sr);
        var period = Math.Max(2, (int)Math.Round(Sr / hz));
        var random = new Random(seed);
        var ring = new float[period];
        for (var i = 0; i < period; i++) ring[i] = random.NextSingle() * 2 - 1;
        // Smooth the initial burst so the attack is round rather than scratchy.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 1; i < period; i++) ring[i] = 0.5f * (ring[i] + ring[i - 1]);
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var k = i % period;
            var next = ring[(k + 1) % period];
            s[i] = ring[k] * Release(i, n, 0.08f) * Attack(i, 0.002f);
            ring[k] = damping * 0.5f * (ring[k] + next);
        }
        return s;
    }

    /// <summary>Warm pad: detuned triangles with slow attack and release.</summary>
    public static float[] Pad(float hz, float seconds)
    {
        var n = (int)(seconds * Sr);
        var s = new float[n];
        float[] detune = { 0.997f, 1f, 1.003f };
        for (var i = 0; i < n; i++)
        {
            var t = i / Sr;
            float v = 0;
            foreach (var d in detune) v += Triangle(hz * d * t);
            s[i] = v / 3 * Attack(i, 0.6f) * Release(i, n, 0.9f);
        }
        return s;
    }

    /// <summary>Round bass: sine with a touch of second harmonic.</summary>
    public static float[] Bass(float hz, float seconds)
    {
        var n = (int)(seconds * Sr);
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / Sr;
            var v = MathF.Sin(2 * MathF.PI * hz * t) + 0.2f * MathF.Sin(4 * MathF.PI * hz * t);
            s[i] = v * MathF.Exp(-t * 0.9f) * Attack(i, 0.02f) * Release(i, n, 0.25f);
        }
        return s;
    }

    /// <summary>Band-limited noise burst (two one-pole filters) for swishes and taps.</summary>
    public static float[] Noise(float seconds, int seed, float lowHz, float highHz, Func<float, float> envelope)
    {
        var n = (int)(seconds * Sr);
        var s = new float[n];
        var random = new Random(seed);
        float lp = 0, lp2 = 0;
        var aHigh = 1 - MathF.Exp(-2 * MathF.PI * highHz / Sr);
        var aLow = 1 - MathF.Exp(-2 * MathF.PI * lowHz / Sr);
        for (var i = 0; i < n; i++)
        {
            var x = random.NextSingle() * 2 - 1;
            lp += aHigh * (x - lp);
            lp2 += aLow * (lp - lp2);
            s[i] = (lp - lp2) * envelope(i / (float)n) * Release(i, n, 0.01f);
        }
        return s;
    }

    private static float Triangle(float phase) => 4 * MathF.Abs(phase - MathF.Floor(phase + 0.5f)) - 1;

    private static float Attack(int i, float seconds) => Math.Min(1f, i / (seconds * Sr));

    private static float Release(int i, int n, float seconds)
    {
        var left = (n - i) / (seconds * Sr);
        return left >= 1 ? 1 : 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Max(0, left));
    }
}
