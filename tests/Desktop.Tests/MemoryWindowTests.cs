using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// A long session in the real window: levels won one after another through "Next level" and trips
/// home (one by way of an Endless game), the pictures, atlas pages and text of each screen passed
/// through uploaded to the driver. Resident memory must level off, not grow with every level.
/// </summary>
[Xunit.Collection(GameProcesses.Name)]
public sealed partial class MemoryWindowTests
{
    const int Levels = 20;

    /// <summary>Growth allowed between the settled levels and the last ones: a level's pictures (about 2.5 MiB) kept each level would exceed it within three.</summary>
    const double SlackMiB = 5;

    [GeneratedRegex(@"walk: level (\d+) won in \w+, resident ([0-9.]+) MiB")]
    private static partial Regex WalkLine();

    [SkippableFact]
    public void Resident_memory_stays_flat_over_levels_passed_through_next_level_and_home()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var data = Path.Combine(Path.GetTempPath(), $"tiletiers-data-{Guid.NewGuid():N}");
        try
        {
            var run = GameProcess.Run(new[] { "--scene", "GameEasy", "--seed", "5", "--data-dir", data,
                "--autoplay-interval", "0.02", "--autoplay-levels", Levels.ToString(CultureInfo.InvariantCulture) }, needsWindow: true, TimeSpan.FromMinutes(8));
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var resident = WalkLine().Matches(run.Output).Select(m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)).ToList();
            Assert.True(resident.Count == Levels, $"{resident.Count} of {Levels} levels won\n{run.Output}\n{run.Errors}");

            // Medians, so one level caught before its tidy does not decide.
            static double Median(IEnumerable<double> values) { var v = values.Order().ToList(); return v[v.Count / 2]; }
            var settled = Median(resident.Skip(2).Take(4));
            var end = Median(resident.TakeLast(4));
            Assert.True(end - settled <= SlackMiB,
                $"resident memory grew from {settled:F1} MiB (levels 3-6) to {end:F1} MiB (the last four): {string.Join(", ", resident.Select(r => r.ToString("F1", CultureInfo.InvariantCulture)))}");
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }
}
