/*
 * Runs the soak from the command line and turns its outcome into text and an exit code.
 * TakeLevelsOption works on the raw arguments and hands back the remaining ones; Run takes its
 * level count and seed from a ToolSettings. Run builds the plan, lets SoakRun play it while
 * WriteProgress prints from its callback, then writes what Report makes of the result. The
 * verdict, SoakResult.Passed, decides both the exit code and whether the save folder is deleted.
 */
using System.Globalization;
using TileTiers.Engine;

namespace TileTiers.Tools.Soak;

/// <summary>
/// "--tool soak": the long headless run in the terminal, with a progress line and, at the end, the
/// figures. The saved files go to a new folder of their own, never the player's; it is removed
/// after a run that passed and kept (its path printed) after one that did not.
/// </summary>
public static class SoakTool
{
    public const string Name = "soak";
    public const int DefaultLevels = 2000;
    public const string LevelsOption = "--levels";

    /// <summary>
    /// Takes "--levels N" out of a command line, leaving the rest for the host: the count, or why
    /// it is wrong (no whole number from 1, or given without the soak).
    /// </summary>
    public static (string[] rest, int? levels, string? error) TakeLevelsOption(IReadOnlyList<string> args)
    {
        var rest = new List<string>();
        int? levels = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] != LevelsOption)
            {
                rest.Add(args[i]);
                continue;
            }
            // NumberStyles.None takes digits only, so "-5", "+5" and "1,000" fail, as does a
            // number too large for an int; "0" parses and is caught by the n < 1 test.
            if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                return (rest.ToArray(), null, $"{LevelsOption} needs a number of levels from 1");
            levels = n;
            // Skips the value so that it does not reach the rest; when the option is repeated, the
            // last count wins.
            i++;
        }
        // Tested after the loop, so the order does not matter: "--levels 50 --tool soak" leaves
        // "--tool soak" and passes.
        var soak = rest.Select((a, i) => a == "--tool" && i + 1 < rest.Count && rest[i + 1] == Name).Any(x => x);
        if (levels != null && !soak) return (rest.ToArray(), null, $"{LevelsOption} is for --tool {Name}");
        return (rest.ToArray(), levels, null);
    }

    public static int Run(ToolSettings settings, TextWriter output)
    {
        // The mask binds tighter than ??, so it only touches the tick count, which can be
        // negative; a given seed is used unchanged.
        var seed = settings.Seed ?? Environment.TickCount & int.MaxValue;
        var plan = SoakPlan.For(settings.Levels ?? DefaultLevels, seed);
        var resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        var folder = Path.Combine(Path.GetTempPath(), $"tiletiers-soak-{Guid.NewGuid():N}");
        output.WriteLine($"Soak: {plan.Levels} levels on both tracks, {plan.EndlessGames} Endless and {plan.ZumblaGames} Zumbla games, seed {seed} (--seed {seed} plays it again).");
        // Rewriting one line works only on a real console; redirected output or another writer
        // gets a new line per report.
        var sameLine = ReferenceEquals(output, Console.Out) && !Console.IsOutputRedirected;
        var result = new SoakRun(plan, resources, new DiskFileStore(folder), p => WriteProgress(output, p, sameLine)).Run();
        // Ends the progress line, which was written without a line break, so the report starts on
        // its own.
        if (sameLine) output.WriteLine();
        output.Write(Report(result));
        if (result.Passed) TryDelete(folder);
        else output.WriteLine($"The saved files of the run are kept in {folder}.");
        return result.Passed ? 0 : 1;
    }

    static void WriteProgress(TextWriter output, SoakProgress p, bool sameLine)
    {
        var c = p.Counts;
        var line = FormattableString.Invariant(
            $"  {c.LevelsWonInAll}/{p.Plan.Levels} levels (Easy {c.LevelsWon[0]}, Medium {c.LevelsWon[1]}, Hard {c.LevelsWon[2]}, Master {c.LevelsWon[3]}), ") +
            FormattableString.Invariant($"Endless {c.EndlessGames}/{p.Plan.EndlessGames}, Zumbla {c.ZumblaGames}/{p.Plan.ZumblaGames}, ") +
            FormattableString.Invariant($"{p.Frames:N0} frames, heap {Megabytes(p.Heap)}, {p.Elapsed:h\\:mm\\:ss}");
        if (sameLine) output.Write("\r" + line);
        else output.WriteLine(line);
        output.Flush();
    }

    /// <summary>The figures of a finished run, one per line.</summary>
    public static string Report(SoakResult r)
    {
        var c = r.Counts;
        var sb = new System.Text.StringBuilder();
        void Line(FormattableString s) => sb.AppendLine(FormattableString.Invariant(s));
        Line($"Levels won: {c.LevelsWonInAll} (Easy {c.LevelsWon[0]}, Medium {c.LevelsWon[1]}, Hard {c.LevelsWon[2]}, Master {c.LevelsWon[3]}); left from the pause panel {c.LevelsLeft}, lost on the clock {c.ClockLosses}.");
        Line($"In the levels: {c.PairsTaken:N0} pairs taken, {c.MisPresses:N0} mis-presses, {c.Pauses:N0} pauses, {c.Hints:N0} hints, {c.ShufflesAsked:N0} shuffles asked for, {c.BoardChecks:N0} board checks.");
        // The pairs are half of each finished game's score, added up; a game that fails midway
        // adds none.
        Line($"Score modes: {c.EndlessGames} Endless games (best {c.BestEndless}), {c.ZumblaGames} Zumbla games (best {c.BestZumbla}); {c.ModePresses:N0} presses on tiles, {c.ModePairs:N0} pairs.");
        // For example, 216,000 frames / 60 / 3600 gives 1.0 hours.
        Line($"Frames: {r.Frames:N0} ({r.Frames / 60.0 / 3600:0.0} hours of play at 60 a second) in {r.Elapsed:h\\:mm\\:ss}.");
        // If the run fails before a tenth of the levels, the settled figure is still the one from
        // the start.
        Line($"Managed heap: {Megabytes(r.Start.Heap)} at the start, {Megabytes(r.Settled.Heap)} a tenth of the way in, {Megabytes(r.End.Heap)} at the end (highest {Megabytes(r.PeakHeap)}).");
        Line($"Working set: {Megabytes(r.Start.WorkingSet)} at the start, {Megabytes(r.Settled.WorkingSet)} a tenth of the way in, {Megabytes(r.End.WorkingSet)} at the end.");
        Line($"Log: {r.Log.PlainLines} plain lines, {r.Log.ErrorLines} error lines.");
        // The log keeps at most 20 lines of each kind, so fewer may be listed than were counted.
        foreach (var line in r.Log.FirstPlain.Take(5)) sb.AppendLine("  " + line);
        foreach (var line in r.Log.FirstErrors) sb.AppendLine("  error: " + line);
        if (!r.MemoryFlat) Line($"Memory is not flat: the heap grew by {Megabytes(r.HeapGrowth)} after it settled (allowed {Megabytes(SoakResult.HeapSlack)}).");
        if (r.Failure != null) sb.AppendLine("Failed at " + r.Failure);
        // Error lines or heap growth alone can fail a run, with no "Failed at" line above.
        sb.AppendLine(r.Passed ? "Passed." : "FAILED.");
        return sb.ToString();
    }

    static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

    static void TryDelete(string folder)
    {
        // A folder that cannot be deleted is left behind, and the passed run still returns 0.
        try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
