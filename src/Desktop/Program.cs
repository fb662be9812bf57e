namespace TileTiers.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = HostOptionsParser.Parse(args, ToolRegistry.Names);
        if (!parsed.Ok) return BadUsage(parsed.Error!);
        var options = parsed.Options!;
        if (options.Help)
        {
            Console.WriteLine(HostOptionsParser.Usage);
            return 0;
        }
        StartupTrace.Enabled = options.Timing;
        StartupTrace.Mark("options read");
        var (session, error) = HostSession.Create(options);
        StartupTrace.Mark("world and scenes ready");
        if (session == null) return BadUsage(error!);
        using var game = new TileTiersGame(session);
        StartupTrace.Mark("window created");
        game.Run();
        return 0;
    }

    static int BadUsage(string error)
    {
        Console.Error.WriteLine($"TileTiers: {error}.");
        Console.Error.WriteLine();
        Console.Error.WriteLine(HostOptionsParser.Usage);
        return 2;
    }
}
