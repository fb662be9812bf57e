/*
 * Checks how HostOptionsParser turns command-line arguments into options, and how its usage text
 * reads. The parse tests split a command line into arguments, pass them to Parse with a fixed tool
 * list, and look at Ok, then either Error or Options. The usage tests build the text from
 * ToolLines and read it line by line, measuring columns so that option texts, tool summaries and
 * wrapped lines stay aligned. The only shared state is static test data that the tests read, so
 * they can run in any order.
 */
using Xunit;

namespace TileTiers.Desktop.Tests;

public class HostOptionsParserTests
{
    /// <summary>
    /// The names Parse accepts after --tool here; "Nothing" is not among them, so it gives the "no
    /// tool" error.
    /// </summary>
    static readonly string[] Tools = { "LevelEditor", "level-report", "pack-checker" };

    /// <summary>
    /// Name and summary pairs handed to Usage. The layout tests search for these same strings, so a
    /// change here moves both the text and what is expected of it.
    /// </summary>
    static readonly (string, string)[] ToolLines = { ("LevelEditor", "draw levels"), ("level-report", "play every level and write the report") };

    /// <summary>
    /// The expected string is "ok" when no option is set, "error:" plus a piece of the message, or
    /// the set options in the order the test body lists them, whatever order they were typed in:
    /// "--verbose --timing" expects "timing verbose". Some options imply others: "--timing-after 3"
    /// turns timing on, and an autoplay interval alone turns autoplay on.
    /// </summary>
    [Theory]
    [InlineData("", "ok")]
    [InlineData("--help", "help")]
    [InlineData("-h", "help")]
    [InlineData("--data-dir /tmp/x", "data=/tmp/x")]
    [InlineData("--scene Demo", "scene=Demo")]
    [InlineData("--seed 42", "seed=42")]
    [InlineData("--seed -7", "seed=-7")]
    [InlineData("--lang vi", "lang=vi")]
    [InlineData("--lang pt-BR", "lang=pt-BR")]
    [InlineData("--screenshot a.png --after 1.5", "shot=a.png@1.5")]
    [InlineData("--after 3", "after=3")]
    [InlineData("--tool LevelEditor", "tool=LevelEditor")]
    [InlineData("--timing --scene Bench", "timing scene=Bench")]
    [InlineData("--timing-after 3", "timing")]
    [InlineData("--timing-after -1", "error:--timing-after")]
    [InlineData("--timing-after", "error:--timing-after")]
    [InlineData("--verbose", "verbose")]
    [InlineData("--verbose --timing --scene GameZumbla", "timing verbose scene=GameZumbla")]
    [InlineData("--bogus", "error:unknown option")]
    [InlineData("--seed", "error:--seed")]
    [InlineData("--seed many", "error:--seed")]
    [InlineData("--seed 99999999999", "error:--seed")]
    [InlineData("--after -1", "error:--after")]
    [InlineData("--after soon", "error:--after")]
    [InlineData("--lang", "error:--lang")]
    [InlineData("--lang 12", "error:--lang")]
    [InlineData("--scene --seed 1", "error:--scene")]
    [InlineData("--data-dir", "error:--data-dir")]
    [InlineData("--screenshot", "error:--screenshot")]
    [InlineData("--tool Nothing", "error:no tool")]
    [InlineData("--tool LevelEditor --project-root /src/game --level 12", "tool=LevelEditor root=/src/game level=12")]
    [InlineData("--project-root", "error:--project-root")]
    [InlineData("--level 0", "error:--level")]
    [InlineData("--level -3", "error:--level")]
    [InlineData("--level ../1", "error:--level")]
    [InlineData("scene", "error:unknown option")]
    [InlineData("--autoplay", "autoplay")]
    [InlineData("--autoplay-interval 0.25", "autoplay@0.25")]
    [InlineData("--autoplay --autoplay-interval 2", "autoplay@2")]
    [InlineData("--autoplay-interval 0", "error:--autoplay-interval")]
    [InlineData("--autoplay-interval -1", "error:--autoplay-interval")]
    [InlineData("--autoplay-interval NaN", "error:--autoplay-interval")]
    [InlineData("--autoplay-interval Infinity", "error:--autoplay-interval")]
    [InlineData("--autoplay-interval", "error:--autoplay-interval")]
    [InlineData("--autoplay-interval 0.05 --autoplay-levels 30", "autoplay@0.05 walk=30")]
    [InlineData("--autoplay-levels 30", "error:--autoplay-levels needs --autoplay-interval")]
    [InlineData("--autoplay-interval 0.05 --autoplay-levels 0", "error:--autoplay-levels needs a number")]
    [InlineData("--tool pack-checker --rename-dir /tmp/export", "tool=pack-checker rename=/tmp/export")]
    [InlineData("--rename-dir /tmp/export --tool pack-checker", "tool=pack-checker rename=/tmp/export")]
    [InlineData("--rename-dir", "error:--rename-dir needs a folder")]
    [InlineData("--rename-dir /tmp/export", "error:--rename-dir is for --tool pack-checker")]
    [InlineData("--tool level-report --rename-dir /tmp/export", "error:--rename-dir is for --tool pack-checker")]
    public void Command_lines_parse_into_their_options(string commandLine, string expected)
    {
        // Dropping empty entries makes "" an empty argument array instead of one empty argument. A
        // value containing a space cannot be written as a case here.
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The third argument names the tool that --rename-dir belongs to; with another tool, or
        // none, the cases expect an error.
        var result = HostOptionsParser.Parse(args, Tools, "pack-checker");
        if (expected.StartsWith("error:"))
        {
            Assert.False(result.Ok);
            // Only a piece of the message has to match: "error:--seed" looks for "--seed" anywhere
            // in it.
            Assert.Contains(expected["error:".Length..], result.Error);
            return;
        }
        // Passing the error as the assertion message makes a failed case print the parser's own
        // reason.
        Assert.True(result.Ok, result.Error);
        var o = result.Options!;
        var described = string.Join(" ", new[]
        {
            o.Help ? "help" : null,
            o.Timing ? "timing" : null,
            o.Verbose ? "verbose" : null,
            o.DataDir != null ? $"data={o.DataDir}" : null,
            o.Scene != null ? $"scene={o.Scene}" : null,
            o.Seed != null ? $"seed={o.Seed}" : null,
            o.Language != null ? $"lang={o.Language}" : null,
            o.ScreenshotFile != null ? $"shot={o.ScreenshotFile}@{o.After}" : o.After != null ? $"after={o.After}" : null,
            o.Tool != null ? $"tool={o.Tool}" : null,
            o.ProjectRoot != null ? $"root={o.ProjectRoot}" : null,
            o.Level != null ? $"level={o.Level}" : null,
            o.RenameDir != null ? $"rename={o.RenameDir}" : null,
            o.Autoplay ? "autoplay" + (o.AutoplayInterval != null ? $"@{o.AutoplayInterval}" : "") : null,
            o.AutoplayLevels != null ? $"walk={o.AutoplayLevels}" : null,
        }.Where(s => s != null));
        // With nothing set the joined text is empty, which is what "ok" stands for.
        Assert.Equal(expected == "ok" ? "" : expected, described);
    }

    /// <summary>
    /// Each start ends inside the opening quote of the shown value, because the value itself is cut
    /// before its end.
    /// </summary>
    [Theory]
    [InlineData("--{0}", "unknown option \"--xxx")]
    [InlineData("--tool {0}", "no tool named \"xxx")]
    [InlineData("--scene {0}", "no scene named \"xxx")]
    [InlineData("--data-dir {0}", "--data-dir \"xxx")]
    [InlineData("--project-root {0}", "--project-root \"xxx")]
    [InlineData("--rename-dir {0} --tool pack-checker", "--rename-dir \"xxx")]
    [InlineData("--screenshot {0}", "--screenshot \"xxx")]
    public void A_bad_value_of_100_kilobytes_is_shown_as_its_first_80_characters(string commandLine, string start)
    {
        // The filler has no spaces, so it stays one argument after the split.
        var args = string.Format(commandLine, new string('x', 100_000)).Split(' ');

        var result = HostOptionsParser.Parse(args, Tools, "pack-checker");

        Assert.False(result.Ok);
        Assert.StartsWith(start, result.Error);
        // The unknown option spends two of its 80 characters on the dashes, leaving 78 x's before
        // the ellipsis. The other values show more x's, which also contain this run; the next
        // check caps them at 80.
        Assert.Contains(new string('x', 78) + "…\"", result.Error);
        Assert.DoesNotContain(new string('x', 81), result.Error);
    }

    [Theory]
    [InlineData("short", "short")]
    [InlineData("two\nlines", "two?lines")]
    public void A_value_is_shown_on_one_line(string value, string shown) => Assert.Equal(shown, HostOptionsParser.Shown(value));

    [Fact]
    public void Usage_names_every_option()
    {
        // This list is kept by hand: a new option is checked only once it is added here.
        foreach (var option in new[] { "--data-dir", "--scene", "--seed", "--lang", "--screenshot", "--after", "--tool", "--project-root", "--rename-dir", "--level", "--timing", "--timing-after", "--frame-in-texture", "--redraw-check", "--autoplay", "--autoplay-interval", "--autoplay-levels", "--verbose", "--help" })
            Assert.Contains(option, HostOptionsParser.Usage(ToolLines));
    }

    [Fact]
    public void Usage_gives_every_tool_a_line_of_its_own_with_what_it_does()
    {
        var lines = HostOptionsParser.Usage(ToolLines).Split('\n');
        var summaryColumns = new List<int>();
        foreach (var (name, summary) in ToolLines)
        {
            // The space after the name stops a longer name with the same beginning from matching.
            // Assert.Single fails on no line as well as on two, and returns the one found.
            var line = Assert.Single(lines, l => l.TrimStart().StartsWith(name + " ", StringComparison.Ordinal));
            Assert.EndsWith(summary, line);
            summaryColumns.Add(line.IndexOf(summary, StringComparison.Ordinal));
        }
        // One distinct column means the summaries line up under each other.
        Assert.Single(summaryColumns.Distinct());
    }

    /// <summary>Every scene the game and the host register (a process test holds this against the game's own list).</summary>
    internal static readonly string[] SceneNames = { "Home", "GameEasy", "GameMedium", "GameHard", "GameMaster", "GameEndless", "GameZumbla", "Demo", "Bench" };

    [Fact]
    public void Usage_names_every_scene()
    {
        var usage = HostOptionsParser.Usage(ToolLines);
        // The word boundaries keep a scene name from being found inside a longer word.
        foreach (var scene in SceneNames)
            Assert.Matches($"\\b{scene}\\b", usage);
    }

    [Fact]
    public void Usage_indents_every_second_line_under_the_text_of_its_option()
    {
        var lines = HostOptionsParser.Usage(ToolLines).Split('\n');
        var options = lines.Where(l => l.StartsWith("  --", StringComparison.Ordinal)).ToArray();
        // The column of the text: where the option lines' texts start, after the option and its value.
        var column = options.Select(l => System.Text.RegularExpressions.Regex.Match(l, "^  --\\S+( \\S+)? +").Length).Max();
        // For "  --seed N  text" the match is 12 characters long, and index 12 is the "t". A line
        // the pattern does not match counts as 0, so a small maximum means no text column was
        // found.
        Assert.True(column > 10, $"no option text column in\n{string.Join('\n', options)}");
        // The length test comes first so that indexing at the column cannot run past a short line.
        foreach (var line in options)
            Assert.True(line.Length > column && line[column - 1] == ' ' && line[column] != ' ', $"the text of \"{line}\" does not start at column {column}");
        // FindIndex gives -1 when there is no "Keys:" line; requiring more than 0 also keeps the
        // range starting at 1 valid.
        var keys = Array.FindIndex(lines, l => l.StartsWith("Keys:", StringComparison.Ordinal));
        Assert.True(keys > 0);
        // What is left after removing blank, option and tool lines is taken as wrapped text, so a
        // new heading placed above "Keys:" would fail the indent check.
        var continuations = lines[1..keys]
            .Where(l => l.Trim().Length > 0 && !l.StartsWith("  --", StringComparison.Ordinal))
            .Where(l => !ToolLines.Any(t => l.TrimStart().StartsWith(t.Item1 + " ", StringComparison.Ordinal)))
            .ToArray();
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(continuations);
        foreach (var line in continuations)
            Assert.True(line.Length - line.TrimStart(' ').Length == column, $"\"{line}\" is not indented under the text, at column {column}");
    }
}
