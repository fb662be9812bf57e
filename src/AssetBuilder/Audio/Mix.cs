namespace TileTiers.AssetBuilder.Audio;

/// <summary>A stereo mixing buffer. In loop mode every write wraps around, so tails that run past the end
/// sound at the start and the last sample flows into the first.</summary>
public sealed class Mix
{
    public readonly float[] Left, Right;
    private readonly bool loop;

    public Mix(int frames, bool loop)
    {
        Left = new float[frames];
        Right = new float[frames];
        this.loop = loop;
    }

    public int Length => Left.Length;

    /// <summary>Adds a sound at a frame; pan −1 is left, +1 right (equal-power).</summary>
    public void Add(float[] sound, int at, float gain, float pan = 0)
    {
        var angle = (pan + 1) * MathF.PI / 4;
        float gl = gain * MathF.Cos(angle) * 1.4142f, gr = gain * MathF.Sin(angle) * 1.4142f;
        for (var i = 0; i < sound.Length; i++)
        {
            var k = at + i;
            if (loop) k %= Length;
            else if (k >= Length) break;
            Left[k] += sound[i] * gl;
            Right[k] += sound[i] * gr;
        }
    }

    /// <summary>A light room in the manner of Schroeder and Freeverb: four damped feedback combs in
    /// parallel, then two all-pass stages that smear their echoes into a smooth tail. In loop mode the
    /// filters run over two laps and keep the second, so the tail of the end is heard at the start.</summary>
    public void Reverb(float wet)
    {
        Process(Left, new[] { 1557, 1617, 1491, 1422 }, new[] { 556, 225 }, wet);
        Process(Right, new[] { 1580, 1640, 1514, 1445 }, new[] { 579, 248 }, wet);
    }

    private void Process(float[] x, int[] combs, int[] allpasses, float wet)
    {
        var laps = loop ? 2 : 1;
        var n = x.Length;
        var input = (float[])x.Clone();
        var combLines = combs.Select(d => new float[d]).ToArray();
        var combPos = new int[combs.Length];
        var damp = new float[combs.Length];
        var passLines = allpasses.Select(d => new float[d]).ToArray();
        var passPos = new int[allpasses.Length];
        for (var lap = 0; lap < laps; lap++)
            for (var i = 0; i < n; i++)
            {
                float sum = 0;
                for (var d = 0; d < combLines.Length; d++)
                {
                    var line = combLines[d];
                    var outv = line[combPos[d]];
                    damp[d] += 0.6f * (outv - damp[d]);
                    line[combPos[d]] = input[i] * 0.25f + damp[d] * 0.8f;
                    combPos[d] = (combPos[d] + 1) % line.Length;
                    sum += outv;
                }
                for (var d = 0; d < passLines.Length; d++)
                {
                    var line = passLines[d];
                    var delayed = line[passPos[d]];
                    line[passPos[d]] = sum + delayed * 0.5f;
                    sum = delayed - 0.5f * sum;
                    passPos[d] = (passPos[d] + 1) % line.Length;
                }
                if (lap == laps - 1) x[i] = input[i] + wet * sum;
            }
    }

    /// <summary>Scales to a common RMS level (so every track sounds equally loud), then rounds off any
    /// peak above the ceiling with a soft knee instead of clipping.</summary>
    public void Normalise(float targetRmsDb, float ceiling = 0.95f)
    {
        double sum = 0;
        foreach (var v in Left) sum += v * v;
        foreach (var v in Right) sum += v * v;
        var rms = Math.Sqrt(sum / (2.0 * Length));
        var gain = (float)(Math.Pow(10, targetRmsDb / 20) / Math.Max(rms, 1e-9));
        Scale(Left, gain, ceiling);
        Scale(Right, gain, ceiling);
    }

    private static void Scale(float[] x, float gain, float ceiling)
    {
        for (var i = 0; i < x.Length; i++)
        {
            var v = x[i] * gain;
            var a = MathF.Abs(v);
            const float Knee = 0.7f;
            if (a > Knee) v = MathF.Sign(v) * (Knee + (ceiling - Knee) * MathF.Tanh((a - Knee) / (ceiling - Knee)));
            x[i] = v;
        }
    }

    /// <summary>Rounds off the highs: <paramref name="poles"/> one-pole low-pass filters in a row.</summary>
    public void LowPass(float hz, int poles)
    {
        var a = 1 - MathF.Exp(-2 * MathF.PI * hz / WavFile.SampleRate);
        foreach (var x in new[] { Left, Right })
            for (var pole = 0; pole < poles; pole++)
            {
                float y = 0;
                // In loop mode the filter first runs over the end, so the start continues from it.
                if (loop)
                    for (var i = Math.Max(0, x.Length - 2048); i < x.Length; i++) y += a * (x[i] - y);
                for (var i = 0; i < x.Length; i++) x[i] = y += a * (x[i] - y);
            }
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>: short effects share one peak level.</summary>
    public void NormalisePeak(float peak)
    {
        var max = Math.Max(Left.Max(MathF.Abs), Right.Max(MathF.Abs));
        var gain = peak / Math.Max(max, 1e-9f);
        for (var i = 0; i < Length; i++) { Left[i] *= gain; Right[i] *= gain; }
    }

    /// <summary>Mono mix-down for the effects.</summary>
    public float[] Mono() => Left.Zip(Right, (l, r) => 0.5f * (l + r)).ToArray();
}
