/*
 * Checks the packages by running the Debian tools and the packaged game as child processes. The
 * tests share one BuiltPackages, whose lazy build runs at the first SkipUnlessReady call that gets
 * past the tool checks; later calls reuse its result. A test must make that call before it uses
 * Deb, Archive or Unpacked, which are mere paths until then. Homes and install roots come from
 * NewFolder, so disposing the fixture removes them together with the packages. The version and
 * icon tests run the game from the checkout's build instead and need no package.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using StbImageSharp;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// The packages as a player gets them: scripts/package.sh builds the .deb and the Linux archive once
/// into a temporary folder; the Debian checks pass on them, and the game they hold plays from a fresh
/// home folder, installs and goes again without touching the player's data folder.
/// </summary>
[Xunit.Collection(GameProcesses.Name)]
public sealed class PackageTests : IClassFixture<PackageTests.BuiltPackages>
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    /// <summary>
    /// The file name stem of the desktop entry, the metainfo file and the icons; the tests find
    /// them by it, so it must match what the packages install.
    /// </summary>
    const string Id = "com.tiletiers.game";

    readonly BuiltPackages built;

    public PackageTests(BuiltPackages built) => this.built = built;

    /// <summary>The version Directory.Build.props sets: the one place that names it.</summary>
    static string RepoVersion => Regex.Match(File.ReadAllText(Path.Combine(Repo.Root, "Directory.Build.props")), "<Version>([^<]+)</Version>").Groups[1].Value;

    [Fact]
    public void The_built_game_prints_the_version_the_repository_sets()
    {
        var run = GameProcess.Run(new[] { "--version" }, needsWindow: false, Timeout);
        var help = GameProcess.Run(new[] { "--help" }, needsWindow: false, Timeout);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"TileTiers {RepoVersion}", run.Output.Trim());
        // A regex that finds nothing gives an empty group, so this also catches a version that
        // could not be read. Three plain numbers are required: 1.2.3 passes, 1.2.3-beta does not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", RepoVersion);
        Assert.Contains("--version", help.Output);
    }

    [SkippableFact]
    public void The_window_shows_the_games_own_icon()
    {
        SkipFor(GameProcess.WhyNoDisplay());
        SkipFor(Commands.Missing("xprop"));
        using var game = GameProcess.StartLive(new[] { "--timing", "--lang", "en" });
        // Without this wait xprop could look for the window before it exists.
        Assert.True(game.WaitForLine("first frame drawn", Timeout), "the game drew no first frame");

        // With -notype the type is left out of the output; printed as CARDINAL(32), it would put a
        // stray 32 in front of the numbers read below. The format 32c prints the values as
        // decimals.
        var icon = Commands.Run("xprop", new[] { "-name", "TileTiers", "-notype", "32c", "_NET_WM_ICON" },
            new Dictionary<string, string?> { ["DISPLAY"] = SharedDisplay.Name is { Length: > 0 } d ? d : Environment.GetEnvironmentVariable("DISPLAY") });
        game.Stop(Timeout);

        Assert.True(icon.ExitCode == 0, icon.Text);
        // Parsed as long because an opaque pixel does not fit an int: 0xFF000000 is 4278190080.
        var numbers = Regex.Matches(icon.Output, @"\d+").Select(m => long.Parse(m.Value, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.True(numbers.Length > 2, "the window has no icon: " + icon.Text);
        // Width and height, then the pixels (ARGB) of the committed window icon: none of MonoGame's own.
        var expected = Argb(Path.Combine(Repo.Root, "Assets", "Resources", "Icon", "128.png"));
        Assert.Equal((128L, 128L), (numbers[0], numbers[1]));
        // An exact count rules out a second icon size in the property: 128 x 128 makes 16384
        // pixels, so 16386 numbers in all.
        Assert.Equal(expected.Length, numbers.Length - 2);
        // Both lists run row by row from the top left, so pixels are compared by position. Fewer
        // than 163 of the 16384 may differ by more than Close allows.
        var far = expected.Zip(numbers.Skip(2)).Count(p => !Close(p.First, (uint)p.Second));
        Assert.True(far < expected.Length / 100, $"{far} of the window icon's pixels differ from Icon/128.png");
    }

    [SkippableFact]
    public void The_deb_passes_lintian_and_its_desktop_entry_and_metadata_validate()
    {
        built.SkipUnlessReady();
        var lintian = Commands.Run("lintian", new[] { "--fail-on", "error", "--no-tag-display-limit", built.Deb });
        Assert.True(lintian.ExitCode == 0, "lintian found errors:\n" + lintian.Text);
        // Looks at the printed tags as well as the exit code, so an error line fails the test
        // either way.
        Assert.DoesNotMatch(new Regex("^E: ", RegexOptions.Multiline), lintian.Output);

        var root = built.Unpacked;
        var desktop = Commands.Run("desktop-file-validate", new[] { Path.Combine(root, "usr/share/applications", Id + ".desktop") });
        // The validator can print a warning and still end with 0, so its output must be empty too.
        Assert.True(desktop.ExitCode == 0 && desktop.Output.Length == 0, desktop.Text);
        var metainfo = Commands.Run("appstreamcli", new[] { "validate", "--no-net", "--pedantic", Path.Combine(root, "usr/share/metainfo", Id + ".metainfo.xml") });
        Assert.True(metainfo.ExitCode == 0, metainfo.Text);

        var text = File.ReadAllText(Path.Combine(root, "usr/share/metainfo", Id + ".metainfo.xml"));
        Assert.Contains($"<release version=\"{RepoVersion}\"", text);
        // The space or bracket after the name keeps the enclosing <screenshots> element out of the
        // count.
        Assert.Equal(4, Regex.Matches(text, "<screenshot[ >]").Count);
        // Validation ran without the network, so the pictures are checked here by name: an address
        // ending in /home.png needs docs/screenshots/home.png in the checkout.
        foreach (Match shot in Regex.Matches(text, @"<image>[^<]*/([^/<]+\.png)</image>"))
            Assert.True(File.Exists(Path.Combine(Repo.Root, "docs", "screenshots", shot.Groups[1].Value)), $"no docs/screenshots/{shot.Groups[1].Value}");
    }

    [SkippableFact]
    public void The_deb_holds_the_game_its_icons_its_credits_and_declares_what_it_loads()
    {
        built.SkipUnlessReady();
        var root = built.Unpacked;
        // Asked for more than one field, dpkg-deb prints the field names too, which the "Version:
        // " check relies on.
        var control = Commands.Run("dpkg-deb", new[] { "--field", built.Deb, "Version", "Depends" }).Output;

        Assert.Contains($"Version: {RepoVersion}", control);
        foreach (var library in new[] { "libc6", "libsdl2-2.0-0", "libopenal1", "libgl1" }) Assert.Contains(library, control);
        // The system's SDL and OpenAL, not copies of them.
        Assert.False(File.Exists(Path.Combine(root, "usr/lib/tiletiers/libSDL2-2.0.so.0")));
        Assert.False(File.Exists(Path.Combine(root, "usr/lib/tiletiers/libopenal.so")));
        foreach (var size in new[] { 16, 22, 24, 32, 48, 64, 128, 256, 512 })
        {
            var icon = Path.Combine(root, $"usr/share/icons/hicolor/{size}x{size}/apps/{Id}.png");
            Assert.True(File.Exists(icon), $"no {size} px icon");
            // Reads the size from the image itself, since the folder name alone does not prove it:
            // the icon under 48x48 must be 48 by 48.
            var info = ImageInfo.FromStream(File.OpenRead(icon))!.Value;
            Assert.Equal((size, size), (info.Width, info.Height));
        }
        foreach (var doc in new[] { "copyright", "changelog.gz", "CREDITS.md", "licenses/Twemoji-CC-BY-4.0.txt", "licenses/OFL-1.1.txt" })
            Assert.True(File.Exists(Path.Combine(root, "usr/share/doc/tiletiers", doc)), $"no /usr/share/doc/tiletiers/{doc}");
        // The credits panel sends the player to CREDITS.md beside the game.
        Assert.True(File.Exists(Path.Combine(root, "usr/lib/tiletiers/CREDITS.md")));
        Assert.True(File.Exists(Path.Combine(root, "usr/share/man/man6/tiletiers.6.gz")));
    }

    [SkippableFact]
    public void The_unpacked_launcher_plays_from_a_fresh_home_folder()
    {
        built.SkipUnlessReady();
        SkipFor(GameProcess.WhyNoDisplay());
        // The home starts empty, so the save and the log found in it below can only come from the
        // launches in this test.
        var home = built.NewFolder("home");
        var shot = Path.Combine(built.NewFolder("shots"), "home.png");

        var version = PlayerRun(Path.Combine(built.Unpacked, "usr/games/tiletiers"), home, "--version");
        var run = PlayerRun(Path.Combine(built.Unpacked, "usr/games/tiletiers"), home, "--lang", "en", "--screenshot", shot, "--after", "2");

        Assert.Equal($"TileTiers {RepoVersion}", version.Output.Trim());
        Assert.True(run.ExitCode == 0, run.Text);
        AssertScreenshotOfTheGame(shot);
        var data = Path.Combine(home, ".local/share/TileTiers");
        Assert.True(File.Exists(Path.Combine(data, "Data.json")), "the game saved nothing in ~/.local/share/TileTiers");
        // The first log line must match in full, so a package holding another version or a build
        // that is not native fails here.
        Assert.Equal($"TileTiers {RepoVersion} (linux-x64, native build)", File.ReadLines(Path.Combine(data, "TileTiers.log")).First());
    }

    [SkippableFact]
    public void Installing_and_purging_the_deb_leaves_the_players_data_folder_alone()
    {
        built.SkipUnlessReady();
        SkipFor(GameProcess.WhyNoDisplay());
        // A root of its own, with a package database of its own: nothing of the machine's is installed or logged.
        var root = built.NewFolder("installed");
        // dpkg expects its database folders and a status file to be there already; an empty status
        // file means that no package is installed.
        foreach (var dir in new[] { "var/lib/dpkg/updates", "var/lib/dpkg/info", "var/lib/dpkg/triggers", "var/log" }) Directory.CreateDirectory(Path.Combine(root, dir));
        File.WriteAllText(Path.Combine(root, "var/lib/dpkg/status"), "");
        // Puts the shared options before the action. --force-not-root lets an ordinary user
        // install, and --force-depends is needed because the empty database lists none of the
        // libraries the package depends on.
        string[] Dpkg(params string[] what) => new[] { $"--root={root}", $"--log={root}/var/log/dpkg.log", "--force-not-root", "--force-depends" }.Concat(what).ToArray();
        var home = built.NewFolder("player");
        var data = Path.Combine(home, ".local/share/TileTiers");

        var install = Commands.Run("dpkg", Dpkg("--install", built.Deb));
        Assert.True(install.ExitCode == 0, install.Text);
        // The game has to run between install and purge, or there would be no player data for the
        // purge to spare.
        var run = PlayerRun(Path.Combine(root, "usr/games/tiletiers"), home, "--lang", "en", "--after", "0.5");
        Assert.True(run.ExitCode == 0, run.Text);
        var saved = File.ReadAllText(Path.Combine(data, "Data.json"));
        // Sorted because GetFiles promises no order, and the two listings are compared item by
        // item.
        var files = Directory.GetFiles(data).Order().ToArray();

        var purge = Commands.Run("dpkg", Dpkg("--purge", "tiletiers"));

        Assert.True(purge.ExitCode == 0, purge.Text);
        Assert.False(Directory.Exists(Path.Combine(root, "usr/lib/tiletiers")), "the program is still there");
        Assert.False(File.Exists(Path.Combine(root, "usr/games/tiletiers")), "the launcher is still there");
        Assert.Equal(files, Directory.GetFiles(data).Order().ToArray());
        Assert.Equal(saved, File.ReadAllText(Path.Combine(data, "Data.json")));
    }

    [SkippableFact]
    public void The_archive_adds_itself_to_the_menu_plays_and_removes_only_what_it_added()
    {
        built.SkipUnlessReady();
        SkipFor(GameProcess.WhyNoDisplay());
        var unpacked = built.NewFolder("archive");
        var untar = Commands.Run("tar", new[] { "-xzf", built.Archive, "-C", unpacked });
        Assert.True(untar.ExitCode == 0, untar.Text);
        // The archive unpacks into one folder named after the version. The game is played from
        // there, so the menu entry must hold this full path.
        var game = Path.Combine(unpacked, $"tiletiers-{RepoVersion}-linux-x64");
        var home = built.NewFolder("archive-home");
        var entry = Path.Combine(home, ".local/share/applications", Id + ".desktop");
        var launcher = Path.Combine(home, ".local/bin/tiletiers");
        var shot = Path.Combine(built.NewFolder("archive-shots"), "home.png");
        Assert.True(File.Exists(Path.Combine(game, "INSTALL.txt")));
        var data = Path.Combine(home, ".local/share/TileTiers");

        var add = PlayerRun(Path.Combine(game, "install.sh"), home);
        Assert.True(add.ExitCode == 0, add.Text);
        Assert.True(File.Exists(entry), "no menu entry");
        Assert.Contains($"Exec=\"{game}/TileTiers.Desktop\"", File.ReadAllText(entry));
        var valid = Commands.Run("desktop-file-validate", new[] { entry });
        Assert.True(valid.ExitCode == 0 && valid.Output.Length == 0, valid.Text);
        Assert.True(File.Exists(Path.Combine(home, ".local/share/icons/hicolor/48x48/apps", Id + ".png")));
        // Started through the launcher that install.sh put in the home, not from the unpacked
        // folder, so the launcher is tested as well.
        var run = PlayerRun(launcher, home, "--lang", "en", "--screenshot", shot, "--after", "2");
        Assert.True(run.ExitCode == 0, run.Text);
        AssertScreenshotOfTheGame(shot);
        var saved = File.ReadAllText(Path.Combine(data, "Data.json"));

        var remove = PlayerRun(Path.Combine(game, "install.sh"), home, "--remove");

        Assert.True(remove.ExitCode == 0, remove.Text);
        Assert.False(File.Exists(entry) || File.Exists(launcher), "the menu entry or the launcher is still there");
        // The home began empty, so a file left here was added during the test. Empty folders may
        // stay.
        Assert.Empty(Directory.GetFiles(Path.Combine(home, ".local/share/icons"), "*", SearchOption.AllDirectories));
        Assert.Equal(saved, File.ReadAllText(Path.Combine(data, "Data.json")));
    }

    /// <summary>
    /// Skip.If ends the test by throwing, so nothing after a call with a reason runs; null lets the
    /// test go on.
    /// </summary>
    static void SkipFor(string? reason) => Skip.If(reason != null, reason);

    /// <summary>A program run as a player would: their own home, the default data folder in it, the display there is.</summary>
    static Commands.Outcome PlayerRun(string program, string home, params string[] arguments) =>
        Commands.Run(program, arguments, new Dictionary<string, string?>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = null,
            ["XDG_CONFIG_HOME"] = null,
            ["DISPLAY"] = SharedDisplay.Name is { Length: > 0 } display ? display : Environment.GetEnvironmentVariable("DISPLAY"),
        }, workingFolder: home);

    /// <summary>The home screen's first picture: a portrait window, and much of it not one flat colour.</summary>
    static void AssertScreenshotOfTheGame(string file)
    {
        Assert.True(File.Exists(file), "no screenshot was written");
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var colours = new HashSet<int>();
        // Samples one pixel in 97, about 5345 of the 518400. The step is a multiple of 3, so it
        // stays on a red byte, and as 97 does not divide the width of 540, the sampled columns
        // shift from row to row. Each colour is packed into one int as 0xRRGGBB.
        for (var i = 0; i < image.Data.Length; i += 3 * 97) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 200, $"the screenshot has only {colours.Count} colours: nothing was drawn");
    }

    /// <summary>
    /// Turns the RGBA bytes of a PNG into the ARGB numbers a window icon uses: bytes 10 20 30 FF
    /// (hex) become 0xFF102030. The casts to uint keep an alpha of 128 or more from turning the
    /// number negative.
    /// </summary>
    static uint[] Argb(string png)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        return Enumerable.Range(0, image.Width * image.Height)
            .Select(i => (uint)image.Data[4 * i + 3] << 24 | (uint)image.Data[4 * i] << 16 | (uint)image.Data[4 * i + 1] << 8 | image.Data[4 * i + 2]).ToArray();
    }

    /// <summary>Two ARGB pixels alike within rounding (the window's copy went through a BMP).</summary>
    static bool Close(uint a, uint b) =>
        Enumerable.Range(0, 4).All(k => Math.Abs((int)(a >> (8 * k) & 0xFF) - (int)(b >> (8 * k) & 0xFF)) <= 2
            || (a >> 24 < 8 && b >> 24 < 8));

    /// <summary>The .deb and the Linux archive, built once for the class by scripts/package.sh into the temp folder.</summary>
    public sealed class BuiltPackages : IDisposable
    {
        readonly string folder = Path.Combine(Path.GetTempPath(), $"tiletiers-package-{Guid.NewGuid():N}");
        /// <summary>
        /// Null once the packages are built and unpacked, otherwise the text that says what failed.
        /// </summary>
        readonly Lazy<string?> problem;

        /// <summary>
        /// Nothing is built until a test reads the value, so a run that skips these tests costs no
        /// build. Build returns a failure as text and Lazy keeps it, so later tests fail with the
        /// same message without building again.
        /// </summary>
        public BuiltPackages() => problem = new Lazy<string?>(Build);

        /// <summary>
        /// All of these are required before any package test runs, even one that does not use them;
        /// the first one missing, in this order, is the one reported.
        /// </summary>
        static readonly string[] Needed = { "dpkg-deb", "dpkg-shlibdeps", "dpkg", "lintian", "desktop-file-validate", "appstreamcli", "objcopy", "tar" };

        /// <summary>
        /// This name and the archive's must match what package.sh writes into dist, or the tests
        /// look for files that are not there.
        /// </summary>
        public string Deb => Path.Combine(folder, "dist", $"tiletiers_{RepoVersion}_amd64.deb");
        public string Archive => Path.Combine(folder, "dist", $"tiletiers-{RepoVersion}-linux-x64.tar.gz");
        public string Unpacked => Path.Combine(folder, "unpacked");

        /// <summary>Skips where the packages cannot be made (not Linux, a tool missing); fails when making them failed.</summary>
        public void SkipUnlessReady()
        {
            Skip.IfNot(OperatingSystem.IsLinux(), "the packages are built on Linux");
            var missing = Needed.Select(Commands.Missing).FirstOrDefault(m => m != null);
            // CI installs every tool, so there a missing one is a fault of the run, not a reason to skip.
            Assert.False(missing != null && Environment.GetEnvironmentVariable("CI") == "true", missing);
            // Reached with a missing tool only outside CI, where the test is skipped with the
            // tool's name.
            SkipFor(missing != null ? missing + " (.ci/run installs it)" : null);
            // The first read of Value runs the whole build, so it comes after the checks that can
            // still skip.
            Assert.True(problem.Value == null, problem.Value);
        }

        public string NewFolder(string name)
        {
            // Eight random characters keep two calls with the same name apart, and the place under
            // the fixture's folder means Dispose clears it.
            var path = Path.Combine(folder, name + "-" + Guid.NewGuid().ToString("N")[..8]);
            Directory.CreateDirectory(path);
            return path;
        }

        string? Build()
        {
            Directory.CreateDirectory(folder);
            // The script gets ten minutes of its own, as it makes both packages in one go.
            var script = Commands.Run(Path.Combine(Repo.Root, "scripts", "package.sh"), new[] { "--out", Path.Combine(folder, "dist"), "--only", "deb,tar" },
                timeout: TimeSpan.FromMinutes(10));
            if (script.ExitCode != 0) return "scripts/package.sh failed:\n" + script.Text;
            Directory.CreateDirectory(Unpacked);
            // -x only extracts the files: nothing is registered with dpkg and no maintainer script
            // runs.
            var unpack = Commands.Run("dpkg-deb", new[] { "-x", Deb, Unpacked });
            return unpack.ExitCode == 0 ? null : "dpkg-deb -x failed:\n" + unpack.Text;
        }

        public void Dispose()
        {
            // If every package test was skipped the folder was never made, and Delete would throw
            // on a missing one.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The checkout the tests were built from.</summary>
    static class Repo
    {
        /// <summary>
        /// Climbs five steps from the built game's path, as /r/a/b/c/d/e gives /r. If the build
        /// output moves to another depth, the paths to scripts, docs and Assets break with it.
        /// </summary>
        public static string Root { get; } = Path.GetFullPath(Path.Combine(GameProcess.BuiltGame, "..", "..", "..", "..", ".."));
    }
}
