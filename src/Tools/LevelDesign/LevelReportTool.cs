namespace TileTiers.Tools.LevelDesign;

/// <summary>
/// --tool level-report: plays every level of the project, prints the report and writes it to
/// docs/levels.md, whole. A level file it cannot play, or a link where the report would go, leaves
/// the old report as it was, with a line that says why, and the exit code 1.
/// </summary>
public static class LevelReportTool
{
    public static int Run(ToolSettings settings, TextWriter output)
    {
        var resources = Path.Combine(settings.ProjectRoot, "Assets", "Resources");
        if (!Directory.Exists(Path.Combine(resources, "LevelDesign")))
        {
            output.WriteLine($"No level folders under \"{Path.GetFullPath(resources)}\"; give the project with --project-root.");
            return 1;
        }
        var report = Path.GetFullPath(Path.Combine(settings.ProjectRoot, "docs", "levels.md"));
        // Known before the long measuring starts: the report would not be written there.
        if (Refused(settings.ProjectRoot, report) is { } refused)
        {
            output.WriteLine(refused);
            output.WriteLine($"The levels are not measured, and {report} is left as it was.");
            return 1;
        }
        var problems = new List<string>();
        var levels = LevelReport.Load(resources, problems);
        if (problems.Count > 0)
        {
            // A report that leaves levels out would read as if they were fine.
            foreach (var problem in problems) output.WriteLine(problem);
            output.WriteLine($"{problems.Count} level files cannot be played; {report} is left as it was.");
            return 1;
        }
        var markdown = LevelReport.ToMarkdown(LevelReport.Measure(levels));
        output.Write(markdown);
        var folder = Path.GetDirectoryName(report)!;
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"Cannot make \"{folder}\": {ToolFiles.Reason(e, folder)}; the report is not written.");
            return 1;
        }
        if (ToolFiles.WriteInProject(settings.ProjectRoot, report, markdown) is { } failed)
        {
            output.WriteLine(failed);
            return 1;
        }
        output.WriteLine($"Written to {report}");
        return 0;
    }

    static string? Refused(string projectRoot, string report) =>
        ToolFiles.LinkOnTheWay(projectRoot, report) is { } link ? ToolFiles.LinkRefused(link) : ToolFiles.Unwritable(report);
}
