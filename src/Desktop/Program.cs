namespace TileTiers.Desktop;

public static class Program
{
    static IEnumerable<string> ToolNames => TileTiers.Tools.GameTools.All.Select(t => t.Name);

    static IEnumerable<(string, string)> ToolLines => TileTiers.Tools.GameTools.All.Select(t => (t.Name, t.Summary));

    public static int Main(string[] args)
    {
        Libc.KeepLargeBlocksApart();
        // The soak's own count of levels; everything else is the host's.
        var (hostArgs, levels, levelsError) = TileTiers.Tools.Soak.SoakTool.TakeLevelsOption(args);
        if (levelsError != null) return BadUsage(levelsError);
        var parsed = HostOptionsParser.Parse(hostArgs, ToolNames, TileTiers.Tools.GameTools.PackChecker);
        if (!parsed.Ok) return BadUsage(parsed.Error!);
        var options = parsed.Options!;
        if (options.Help)
        {
            Console.WriteLine(HostOptionsParser.Usage(ToolLines));
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"TileTiers {TileTiers.Game.Core.GameVersion.Text}");
            return 0;
        }
        // The sound library's own messages are for a developer; --verbose keeps them.
        if (!options.Verbose) AlsaQuiet.QuietOpenAl();
        SoftwareGl.LimitThreads();
        // Only a run that may save holds the folder: an editor or a trial beside the game leaves its saving alone.
        using var folder = options.Tool == null && options.Level == null ? DataFolderLock.Take(HostSession.DataFolderOf(options)) : DataFolderLock.NotTaken;
        using var log = HostSession.StartLog(options, folder);
        // Terminal tools (the level report, the generator) run and exit without a window.
        if (options.Tool != null && TileTiers.Tools.GameTools.Find(options.Tool) is { Run: { } run })
            return run(HostSession.ToolSettingsOf(options) with { Levels = levels }, Console.Out);
        StartupTrace.Enabled = options.Timing;
        StartupTrace.Mark("options read");
        var (session, error) = HostSession.Create(options, folder);
        StartupTrace.Mark("world and scenes ready");
        if (session == null) return BadUsage(error!);
        using var game = new TileTiersGame(session);
        StartupTrace.Mark("window created");
        game.Run();
        // What the data folder did not take is in the log before it closes.
        TileTiers.Game.Core.GameSession.Of(session.World).Saved.SayWhatIsUnsaved();
        return session.ExitCode;
    }

    static int BadUsage(string error)
    {
        Console.Error.WriteLine($"TileTiers: {error}.");
        Console.Error.WriteLine();
        Console.Error.WriteLine(HostOptionsParser.Usage(ToolLines));
        return 2;
    }
}
