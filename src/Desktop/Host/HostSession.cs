using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Everything one run of the game is made of, apart from the window: the options, the world with
/// its services and scenes, the sound device, the notice, and which scene to start in.
/// </summary>
public sealed class HostSession
{
    HostSession(HostOptions options, World world, DesktopAudioDevice audio, ToastNotice toast, string resourceRoot, DesktopOsServices os)
    {
        Os = os;
        Options = options;
        World = world;
        Audio = audio;
        Toast = toast;
        ResourceRoot = resourceRoot;
    }

    public HostOptions Options { get; }
    public World World { get; }
    public DesktopAudioDevice Audio { get; }
    public DesktopOsServices Os { get; }
    public ToastNotice Toast { get; }
    public string ResourceRoot { get; }
    public string StartScene { get; private set; } = "";

    /// <summary>Set when the game asked to end; the loop closes the window.</summary>
    public bool Quit { get; private set; }

    /// <summary>Set once the screenshot the command line asked for is on disk.</summary>
    public bool ScreenshotSaved { get; set; }

    /// <summary>
    /// What the process ends with: 1 when a screenshot was asked for and none was saved (a script
    /// waiting for the file learns it failed), otherwise 0.
    /// </summary>
    public int ExitCode => Options.ScreenshotFile != null && !ScreenshotSaved ? 1 : 0;

    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "TileTiers");

    /// <summary>The run's development log, in the data folder beside the saved files.</summary>
    public const string LogFileName = "TileTiers.log";

    public static string DataFolderOf(HostOptions options) => options.DataDir ?? DefaultDataFolder;

    /// <summary>
    /// Sends the development log to the log file of the data folder (emptied at each run) and its
    /// error lines to the console; with --verbose, or for a tool, the console has every line. A
    /// folder that cannot hold the file sends every line to the console, with one line saying so; so
    /// does a folder another running game holds (its log is that game's): no line is lost.
    /// </summary>
    public static IDisposable? StartLog(HostOptions options, DataFolderLock folder)
    {
        var console = new DevLog.ConsoleSink();
        DevLog.Sink = console;
        if (folder.HeldByAnother) return null;
        var path = Path.Combine(DataFolderOf(options), LogFileName);
        var file = DevLog.FileSink.Open(path, out var problem);
        if (file == null)
        {
            DevLog.Error($"Cannot write the log file \"{path}\": {problem} The log goes to the console only.");
            return null;
        }
        // A tool's plain lines (a saved level, the pack checker's results) are its output.
        DevLog.ISink shown = options.Verbose || options.Tool != null ? console : new DevLog.ErrorsOnlySink(console);
        DevLog.Sink = new DevLog.BothSink(shown, file);
        // The file starts with the version; a tool's output on the console does not.
        file.Write(false, WhatRuns);
        if (options.Verbose) console.Write(false, WhatRuns);
        return file;
    }

    /// <summary>
    /// The log's first line: which version of the game this is, and which build of it (a native
    /// build compiles nothing as it runs, so its count of compiled methods stays 0).
    /// </summary>
    public static string WhatRuns =>
        $"TileTiers {TileTiers.Game.Core.GameVersion.Text} ({System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, " +
        (System.Runtime.JitInfo.GetCompiledMethodCount() > 0 ? "JIT" : "native") + " build)";

    /// <summary>Builds the session, or says which option value was bad.</summary>
    public static (HostSession? session, string? error) Create(HostOptions options, DataFolderLock folder)
    {
        var resourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources");
        var toast = new ToastNotice();
        var audio = new DesktopAudioDevice(resourceRoot);
        HostSession? session = null;
        var os = new DesktopOsServices(toast, () => { if (session != null) session.Quit = true; }, options.Language);
        var services = new EngineServices(
            new ResourceLoader(new DiskResourceStore(resourceRoot)),
            new DiskFileStore(DataFolderOf(options)),
            audio,
            os);
        var world = new World(services);
        if (options.Seed is { } seed) world.Random.Seed(seed);
        session = new HostSession(options, world, audio, toast, resourceRoot, os);

        var game = TileTiers.Game.GameScenes.StartSession(world);
        os.Translate = text => game.Texts[text];
        if (folder.HeldByAnother) game.Saved.LeaveSavingToOtherGame(DataFolderOf(options));
        DemoScenes.RegisterAll(world);

        var start = options.Scene;
        if (options.Tool != null)
        {
            var tool = TileTiers.Tools.GameTools.Find(options.Tool);
            if (tool?.OpenScene == null) return (null, $"no tool named \"{options.Tool}\" opens in the window");
            start ??= tool.OpenScene(world, ToolSettingsOf(options));
        }
        if (start != null && !world.HasScene(start))
            return (null, $"no scene named \"{start}\" (scenes: {string.Join(", ", world.SceneNames.Order())})");
        if (options.Tool == null)
        {
            // A level scene opened directly plays the track's saved level (or --level N, as a trial).
            var problem = TileTiers.Game.Frontend.DirectStart.Prepare(world, start ?? "", options.Level);
            if (problem != null) return (null, problem);
            game.Autoplay = new TileTiers.Game.Core.AutoplayOptions(options.Autoplay || options.AutoplayInterval != null, (float?)options.AutoplayInterval);
        }
        session.StartScene = start ?? (world.HasScene(TileTiers.Game.GameScenes.FirstScene) ? TileTiers.Game.GameScenes.FirstScene : DemoScenes.Demo);
        return (session, null);
    }

    public static TileTiers.Tools.ToolSettings ToolSettingsOf(HostOptions options) =>
        new(options.ProjectRoot ?? Directory.GetCurrentDirectory(), options.Level, options.RenameDir, Seed: options.Seed);
}
