/*
 * Reads the arguments from left to right, replacing an immutable options record with a changed
 * copy for each option it knows, and stops at the first bad one with an error message in place of
 * the options. An option given twice keeps its last value. Rules that tie two options together are
 * checked only after the loop, so the order on the command line does not matter to them. The tool
 * names come in from outside, both for the help text and for the check of the name asked for.
 * Nothing is printed, opened or run here: the caller gets a text or a result and acts on it.
 */
using System.Globalization;

namespace TileTiers.Desktop;

/// <summary>Turns the command line into <see cref="HostOptions"/>, or says what was wrong with it.</summary>
public static class HostOptionsParser
{
    /// <summary>The help text, with one line for each tool there is (its name and what it does).</summary>
    public static string Usage(IEnumerable<(string name, string summary)> tools)
    {
        // Taken into an array because the sequence is gone through more than once below.
        var list = tools.ToArray();
        // Max throws on an empty sequence of numbers, hence the separate zero. The widest name
        // sets the column: with names of 4 and 7 characters the width is 7, so the shorter gets 3
        // spaces of padding and both summaries start 2 spaces further on.
        var width = list.Length == 0 ? 0 : list.Max(t => t.name.Length);
        var lines = list.Length == 0 ? "      (none yet)"
            : string.Join("\n", list.Select(t => $"      {t.name.PadRight(width)}  {t.summary}"));
        // The lines bring their own six spaces, since the marker stands at the left edge of the
        // finished template.
        return UsageTemplate.Replace("{TOOLS}", lines);
    }

    /// <summary>
    /// A raw string without interpolation, so the braces of the marker are plain text until Usage
    /// replaces it. The indentation of the closing quotes is cut from every line: moving them
    /// shifts the whole help text. An option added to the switch in Parse has to be described here
    /// by hand.
    /// </summary>
    const string UsageTemplate = """
        Usage: TileTiers.Desktop [options]

          --data-dir DIR        folder for saved progress and the run's log, "TileTiers.log"
                                (default: the user's local app data/TileTiers)
          --scene NAME          scene to start in (default: Home; GameEasy, GameMedium, GameHard, GameMaster
                                open the track's saved level, exit code 2 when it is the other layout;
                                GameEndless and GameZumbla start a score game; Demo and Bench are checks)
          --seed N              fix the random source so a game can be replayed
          --lang CODE           system language to report to the game (en, vi, ja …)
          --screenshot FILE     save a PNG of the window after --after seconds (default 1), then quit
                                (into a folder that exists; the exit code is 1 when it could not be saved)
          --after SECONDS       seconds of play before the screenshot (or before quitting without one)
          --tool NAME           run a level-design tool, one of:
        {TOOLS}
          --project-root DIR    the project a tool reads and writes levels in (default: the current folder)
          --rename-dir DIR      the folder of exported pictures the pack checker numbers 0.png, 1.png …
          --level N             with a level scene: play track level N as a trial, saving nothing;
                                with an editor: the level it opens
          --autoplay            on a level, the A key plays one move by itself
          --autoplay-interval S seconds between autoplay moves (implies --autoplay)
          --autoplay-levels N   with --autoplay-interval: leave each win panel by itself (Next level, every tenth
                                time Home and back), print the resident memory after each win, quit after N
          --timing              print the time to the first frame and the CPU cost per frame
          --timing-after S      with --timing: count the frames from S seconds after the first (default 1)
          --redraw-check        compare each frame drawn where it changed with a full redraw (slow);
                                print how many differed at exit
          --frame-in-texture    keep the frame in a texture of its own, not in the window's back buffer
          --verbose             print every development line, not only warnings and errors
                                (all of them are in "TileTiers.log" either way)
          --version             print the game's version
          --help                show this text

        Keys: left click is a touch, Esc is the back key, F11 toggles fullscreen,
        P pauses and continues, H shows a hint, S shuffles (A plays one move with --autoplay).
        Without the mouse: in a game the arrows move a ring over the free tiles and Enter or
        Space selects the tile under it; on the home screen and on a panel Tab, Shift+Tab and
        the arrows move between the buttons and Enter or Space presses the one shown.
        """;

    /// <summary>
    /// Parse fills exactly one of the two: options when all arguments were good, an error
    /// otherwise.
    /// </summary>
    public sealed record Result(HostOptions? Options, string? Error)
    {
        public bool Ok => Options != null;
    }

    /// <param name="renamingTool">The one tool that takes --rename-dir; given to any other, the folder is refused rather than ignored.</param>
    public static Result Parse(IReadOnlyList<string> args, IEnumerable<string> toolNames, string? renamingTool = null)
    {
        // Ordinal comparison: a tool's name must match in case too.
        var tools = new HashSet<string>(toolNames, StringComparer.Ordinal);
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the option and moves i onto it, so the loop's own step goes
            // past it: in "--seed 7 --timing" i goes from 0 to 1 here and the loop continues at 2.
            // With nothing left, or another "--" option next, it gives null and leaves i alone. A
            // single dash does not count as an option, so "--seed -7" gets its value. Call it once
            // per option, as each call may use up an argument.
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }

            // The whole argument must match, so a value joined on, as in "--seed=7", ends in the
            // default case.
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--version":
                    options = options with { Version = true };
                    break;
                case "--timing":
                    options = options with { Timing = true };
                    break;
                case "--redraw-check":
                    options = options with { RedrawCheck = true };
                    break;
                case "--frame-in-texture":
                    options = options with { FrameInTexture = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--timing-after":
                    // A missing value is null, which TryParse refuses like any bad number. The
                    // invariant culture keeps "0.5" the same under every system language. "NaN"
                    // and "Infinity" do parse: NaN fails every comparison, so the negated test
                    // catches it, and IsFinite catches infinity. Zero is allowed.
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var warmUp) || !(warmUp >= 0) || !double.IsFinite(warmUp))
                        return Fail("--timing-after needs a number of seconds");
                    options = options with { Timing = true, TimingAfter = warmUp };
                    break;
                case "--autoplay-interval":
                    // Unlike the other two times in seconds, zero is refused here.
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var interval) || !(interval > 0) || !double.IsFinite(interval))
                        return Fail("--autoplay-interval needs a positive number of seconds");
                    options = options with { Autoplay = true, AutoplayInterval = interval };
                    break;
                case "--autoplay-levels":
                    // NumberStyles.None takes digits alone: a sign, a space or a number too large
                    // for an int fails to parse, and the second test refuses 0.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var walked) || walked < 1)
                        return Fail("--autoplay-levels needs a number of levels from 1");
                    options = options with { AutoplayLevels = walked };
                    break;
                case "--data-dir":
                    // The pattern refuses a missing value and an empty one ("") alike.
                    if (Value() is not { Length: > 0 } dir) return Fail("--data-dir needs a folder");
                    // Null means the length is fine, so the pattern matches only when there is a
                    // failure to hand back. Whether the folder exists is not looked at here.
                    if (TooLongForAPath("--data-dir", dir) is { } longDir) return longDir;
                    options = options with { DataDir = dir };
                    break;
                case "--scene":
                    if (Value() is not { Length: > 0 } scene) return Fail("--scene needs a scene name");
                    // No scene has a name this long; said here, where the name is shortened for the message.
                    if (scene.Length > ShownLength) return Fail($"no scene named \"{Shown(scene)}\"");
                    options = options with { Scene = scene };
                    break;
                case "--seed":
                    // A leading sign is allowed, so negative seeds work; spaces, decimals and
                    // values outside an int are refused.
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail("--seed needs a whole number");
                    options = options with { Seed = seed };
                    break;
                case "--lang":
                    if (Value() is not { } lang || !IsLanguageCode(lang)) return Fail("--lang needs a language code such as en, vi or ja");
                    options = options with { Language = lang };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file) return Fail("--screenshot needs a file name");
                    if (TooLongForAPath("--screenshot", file) is { } longFile) return longFile;
                    options = options with { ScreenshotFile = file };
                    break;
                case "--after":
                    // NaN gets past the comparison with 0, and IsFinite is what refuses it.
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var after) || after < 0 || !double.IsFinite(after))
                        return Fail("--after needs a number of seconds");
                    options = options with { After = after };
                    break;
                case "--tool":
                    var tool = Value();
                    if (tool == null) return Fail("--tool needs a tool name");
                    // The names are sorted for the message because a set promises no order.
                    if (!tools.Contains(tool))
                        return Fail(tools.Count == 0 ? $"no tool named \"{Shown(tool)}\" (none are available yet)" : $"no tool named \"{Shown(tool)}\" (available: {string.Join(", ", tools.Order())})");
                    options = options with { Tool = tool };
                    break;
                case "--project-root":
                    if (Value() is not { Length: > 0 } root) return Fail("--project-root needs a folder");
                    if (TooLongForAPath("--project-root", root) is { } longRoot) return longRoot;
                    options = options with { ProjectRoot = root };
                    break;
                case "--rename-dir":
                    if (Value() is not { Length: > 0 } renameDir) return Fail("--rename-dir needs a folder");
                    if (TooLongForAPath("--rename-dir", renameDir) is { } longRename) return longRename;
                    options = options with { RenameDir = renameDir };
                    break;
                case "--level":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 1)
                        return Fail("--level needs a level number from 1");
                    options = options with { Level = level };
                    break;
                default:
                    // A bare word that no option took as its value ends here too.
                    return Fail($"unknown option \"{Shown(arg)}\"");
            }
        }
        // Waits for the end of the loop, as the interval may come after the levels. A plain
        // --autoplay is not enough.
        if (options.AutoplayLevels != null && options.AutoplayInterval == null)
            return Fail("--autoplay-levels needs --autoplay-interval");
        // A folder given with no --tool at all is refused as well, since null differs from the
        // name. When the caller names no renaming tool, the check is skipped.
        if (options.RenameDir != null && renamingTool != null && options.Tool != renamingTool)
            return Fail($"--rename-dir is for --tool {renamingTool}");
        return new Result(options, null);
    }

    /// <summary>Two or three letters, optionally with a region ("en", "vi", "ja", "pt-BR").</summary>
    static bool IsLanguageCode(string code)
    {
        // Only the part before the first dash or underscore must be ASCII letters: "pt-BR" is
        // judged by "pt", while "e" and "e1" fail. What follows is held only by the total of 16
        // characters.
        var main = code.Split('-', '_')[0];
        return main.Length is 2 or 3 && main.All(char.IsAsciiLetter) && code.Length <= 16;
    }

    static Result Fail(string error) => new(null, error);

    /// <summary>How much of a bad value a message repeats.</summary>
    public const int ShownLength = 80;

    /// <summary>The longest path the systems the game runs on open (Linux's PATH_MAX).</summary>
    public const int LongestPath = 4096;

    /// <summary>
    /// A value as a message repeats it: its first <see cref="ShownLength"/> characters and "…" when
    /// it is longer, control characters (a line break, say) as "?", so one argument stays one short line.
    /// </summary>
    public static string Shown(string value)
    {
        // Cut first, then cleaned one character for one, so the length stays known: a value of 100
        // characters gives 80 and the ellipsis, and one of exactly 80 is shown whole.
        var head = value.Length > ShownLength ? value[..ShownLength] : value;
        var clean = string.Concat(head.Select(c => char.IsControl(c) ? '?' : c));
        return value.Length > ShownLength ? clean + "…" : clean;
    }

    /// <summary>
    /// A value of exactly 4096 characters passes and 4097 fails. The message gives the full length
    /// but repeats only the shortened value.
    /// </summary>
    static Result? TooLongForAPath(string option, string value) => value.Length <= LongestPath ? null
        : Fail($"{option} \"{Shown(value)}\" is {value.Length} characters long; no path can be longer than {LongestPath}");
}
