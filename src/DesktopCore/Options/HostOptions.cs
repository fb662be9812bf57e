namespace TileTiers.Desktop;

/// <summary>What the command line asked for. Parsed by <see cref="HostOptionsParser"/>.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    public int? Seed { get; init; }
    public string? Language { get; init; }
    public string? ScreenshotFile { get; init; }

    /// <summary>Seconds of play after which the screenshot is taken (or, without one, the game quits).</summary>
    public double? After { get; init; }

    public string? Tool { get; init; }

    /// <summary>The project a level-design tool works in (default: the current folder).</summary>
    public string? ProjectRoot { get; init; }

    /// <summary>The folder of freshly exported pictures the pack checker numbers.</summary>
    public string? RenameDir { get; init; }

    /// <summary>The level an editor opens, or the track level a level scene plays as a trial.</summary>
    public int? Level { get; init; }

    /// <summary>Print the time to the first frame and, at exit, the CPU cost per drawn frame.</summary>
    public bool Timing { get; init; }

    /// <summary>With --timing: seconds after the first frame before the per-frame figures are counted.</summary>
    public double TimingAfter { get; init; } = 1.0;

    /// <summary>Let the game play itself, one move at a time.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Seconds between autoplay moves; null leaves the game's own pace.</summary>
    public double? AutoplayInterval { get; init; }

    /// <summary>Levels to walk through in the window, leaving each win panel by itself; null plays one screen as usual.</summary>
    public int? AutoplayLevels { get; init; }

    /// <summary>Compare every frame drawn where it changed with the same frame drawn whole, and print the result at exit.</summary>
    public bool RedrawCheck { get; init; }

    /// <summary>Keep the frame in a texture of its own even where the window's back buffer could hold it (to compare the two ways).</summary>
    public bool FrameInTexture { get; init; }

    /// <summary>Every development line on the console too, not only in the log file.</summary>
    public bool Verbose { get; init; }

    public bool Help { get; init; }

    /// <summary>Print the game's version and exit.</summary>
    public bool Version { get; init; }
}
