using StbImageSharp;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>The real game in a real window: the demo scene's screenshot, and the command line.</summary>
[Xunit.Collection(GameProcesses.Name)]
public class WindowTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    // Colours and places of the demo scene (canvas 1080×1920 shown at half size in the 540×960 window).
    static readonly (int r, int g, int b) Background = (0x1E, 0x2A, 0x44);
    static readonly (int r, int g, int b) LabelColor = (0xFF, 0xD5, 0x4A);
    static readonly (int r, int g, int b)[] Swatches = { (0xE5, 0x39, 0x35), (0x43, 0xA0, 0x47), (0x1E, 0x88, 0xE5) };

    [SkippableFact]
    public void Demo_scene_screenshot_shows_the_scene_in_a_portrait_window()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var file = Path.Combine(Path.GetTempPath(), $"tiletiers-shot-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), $"tiletiers-data-{Guid.NewGuid():N}");
        try
        {
            var run = GameProcess.Run(new[] { "--scene", "Demo", "--lang", "en", "--data-dir", data, "--screenshot", file, "--after", "1" }, needsWindow: true, Timeout);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.True(File.Exists(file), "no screenshot was written\n" + run.Output + run.Errors);

            var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
            Assert.Equal((540, 960), (image.Width, image.Height));
            (int r, int g, int b) At(int x, int y)
            {
                var i = (y * image.Width + x) * 3;
                return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
            }
            static bool Near((int r, int g, int b) a, (int r, int g, int b) b, int tolerance = 12) =>
                Math.Abs(a.r - b.r) <= tolerance && Math.Abs(a.g - b.g) <= tolerance && Math.Abs(a.b - b.b) <= tolerance;
            int CountNear((int r, int g, int b) colour, int x0, int y0, int x1, int y1)
            {
                var n = 0;
                for (var y = y0; y < y1; y++)
                    for (var x = x0; x < x1; x++)
                        if (Near(At(x, y), colour, 40)) n++;
                return n;
            }

            // The camera's background where nothing is drawn.
            Assert.True(Near(At(6, 280), Background), $"background is {At(6, 280)}");
            // The three untextured swatches at the bottom left.
            for (var i = 0; i < Swatches.Length; i++)
                Assert.True(Near(At(50 + 70 * i, 830), Swatches[i]), $"swatch {i} is {At(50 + 70 * i, 830)}");
            // Each greeting (English, Vietnamese, Japanese) drew glyphs in the label colour inside its rectangle.
            for (var i = 0; i < 3; i++)
            {
                var top = 90 + 50 * i;
                var lit = CountNear(LabelColor, 20, top, 520, top + 45);
                Assert.True(lit > 300, $"greeting {i} has {lit} pixels of its colour");
            }
            // The pictures in the middle of the view cover the background.
            var covered = 0;
            for (var x = 40; x < 500; x += 4) if (!Near(At(x, 410), Background, 20)) covered++;
            Assert.True(covered > 80, $"only {covered} of 115 samples across the pictures differ from the background");
        }
        finally
        {
            if (File.Exists(file)) File.Delete(file);
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData("/proc/nope/shot.png")] // a folder that cannot be made
    [InlineData("/dev/null/shot.png")]  // a folder that is a file
    public void A_screenshot_that_cannot_be_saved_fails_the_run(string file)
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var data = Path.Combine(Path.GetTempPath(), $"tiletiers-data-{Guid.NewGuid():N}");
        try
        {
            var run = GameProcess.Run(new[] { "--scene", "Demo", "--data-dir", data, "--screenshot", file, "--after", "0.2" }, needsWindow: true, Timeout);
            Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.Contains("Cannot save the screenshot", run.Errors);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The bench redraws its 20 labels every frame; once their layouts are made, drawing them makes no garbage.</summary>
    [SkippableFact]
    public void Steady_frames_draw_texts_without_allocating()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var data = Path.Combine(Path.GetTempPath(), $"tiletiers-data-{Guid.NewGuid():N}");
        try
        {
            // Counted from half a second in, when every label has been laid out once; four seconds leave room on a loaded machine.
            var run = GameProcess.Run(new[] { "--scene", "Bench", "--data-dir", data, "--timing-after", "0.5", "--after", "4" }, needsWindow: true, Timeout);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var line = System.Text.RegularExpressions.Regex.Match(run.Output, @"drawing texts allocated (\d+) bytes in all (\d+) frames");
            Assert.True(line.Success, "no allocation line\n" + run.Output);
            Assert.True(int.Parse(line.Groups[2].Value) > 0, line.Value);
            Assert.Equal("0", line.Groups[1].Value);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// OpenAL Soft can write what it plays to a file instead of a sound card: the demo's music must be
    /// in it, without a break. The demo stands still after it opens, so the loop sleeps through most of
    /// the run and the music thread alone keeps the stream fed. Five seconds, so a start slowed by a
    /// busy machine still leaves more than two of music.
    /// </summary>
    [SkippableFact]
    public void Demo_music_really_plays()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var folder = Path.Combine(Path.GetTempPath(), $"tiletiers-sound-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var wav = Path.Combine(folder, "out.wav");
            var conf = Path.Combine(folder, "alsoft.conf");
            File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={wav}\n");
            var env = new Dictionary<string, string> { ["ALSOFT_CONF"] = conf, ["ALSOFT_DRIVERS"] = "wave" };
            var run = GameProcess.Run(new[] { "--scene", "Demo", "--data-dir", Path.Combine(folder, "data"), "--after", "5" }, needsWindow: true, Timeout, env);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.True(File.Exists(wav), "nothing was played\n" + run.Output + run.Errors);
            var (rate, channels, samples) = ReadWave(File.ReadAllBytes(wav));
            Assert.True(samples.Length > 0 && samples.Max(Math.Abs) > 0.05, "the recording is silent");
            Assert.True(samples.Length / channels > rate * 2, $"only {samples.Length / channels / (double)rate:F1} s were recorded");
            var gap = LongestBreak(samples, channels) / (double)rate;
            Assert.True(gap < 0.05, $"the music broke off for {gap:F2} s");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A 16-bit or float WAV file's sample rate, channels and samples (−1 … 1, channels interleaved).</summary>
    static (int rate, int channels, float[] samples) ReadWave(byte[] file)
    {
        int Find(string tag)
        {
            for (var i = 12; i + 8 <= file.Length; i += 8 + BitConverter.ToInt32(file, i + 4))
                if (System.Text.Encoding.ASCII.GetString(file, i, 4) == tag) return i;
            return -1;
        }
        var fmt = Find("fmt ");
        var data = Find("data");
        if (fmt < 0 || data < 0) return (1, 1, Array.Empty<float>());
        int channels = BitConverter.ToInt16(file, fmt + 10), rate = BitConverter.ToInt32(file, fmt + 12), bytes = BitConverter.ToInt16(file, fmt + 22) / 8;
        // The writer may be stopped before it fills in the data size.
        var length = (int)Math.Min((uint)BitConverter.ToInt32(file, data + 4), (uint)(file.Length - data - 8)) / bytes;
        var samples = new float[length];
        for (var k = 0; k < length; k++)
        {
            var at = data + 8 + k * bytes;
            samples[k] = bytes == 4 ? BitConverter.ToSingle(file, at) : BitConverter.ToInt16(file, at) / 32768f;
        }
        return (rate, channels, samples);
    }

    /// <summary>The longest run of frames with every channel at zero between two sounds (the silence before and after the music does not count).</summary>
    static int LongestBreak(float[] samples, int channels)
    {
        int longest = 0, run = 0;
        var started = false;
        for (var k = 0; k + channels <= samples.Length; k += channels)
        {
            var silent = true;
            for (var c = 0; c < channels; c++) silent &= samples[k + c] == 0;
            if (silent) { run++; continue; }
            if (started) longest = Math.Max(longest, run);
            started = true;
            run = 0;
        }
        return longest;
    }

    [Fact]
    public void Help_lists_the_options_and_succeeds()
    {
        var run = GameProcess.Run(new[] { "--help" }, needsWindow: false, Timeout);
        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--data-dir", "--scene", "--seed", "--lang", "--screenshot", "--after", "--tool", "--verbose" })
            Assert.Contains(option, run.Output);
    }

    [Fact]
    public void Unknown_option_prints_the_usage_and_fails_with_two()
    {
        var run = GameProcess.Run(new[] { "--no-such-option" }, needsWindow: false, Timeout);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--no-such-option", run.Errors);
        Assert.Contains("Usage:", run.Errors);
    }

    [Fact]
    public void Unknown_scene_is_a_bad_value()
    {
        var run = GameProcess.Run(new[] { "--scene", "Nowhere" }, needsWindow: false, Timeout);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Nowhere", run.Errors);
    }
}
