namespace TileTiers.Tools.LevelDesign;

/// <summary>
/// --tool level-generate: designs every level file again from the shipped seed and writes them into
/// the project, each file whole. It first makes sure the project can take all of them, so a folder
/// it cannot write or a link among the level files is named and nothing is written.
/// </summary>
public static class LevelGenerateTool
{
    public static int Run(ToolSettings settings, TextWriter output)
    {
        // 301 files written into the wrong folder are a mess to clean up: write only into the project.
        if (GameTools.NotTheProject(settings.ProjectRoot) is { } why)
        {
            output.WriteLine(why);
            return 1;
        }
        if (LevelFiles.CannotWriteAll(settings.ProjectRoot) is { } cannot)
        {
            output.WriteLine(cannot);
            output.WriteLine("No level file is written; the project's levels are as they were.");
            return 1;
        }
        var generator = new LevelGenerator();
        foreach (var layout in LevelFiles.Layouts)
        {
            var plans = generator.Generate(layout, layout.FileCount);
            if (LevelFiles.WriteAll(settings.ProjectRoot, layout, plans) is { } failed)
            {
                output.WriteLine(failed);
                output.WriteLine($"Stopped at that file: the {layout} files before it are written anew, it and the ones after it are as they were; every file is whole.");
                return 1;
            }
            output.WriteLine($"{layout}: {plans.Count} levels, {plans[0].Total} to {plans[^1].Total} tiles, in {LevelFiles.Folder(settings.ProjectRoot, layout)}");
        }
        return 0;
    }
}
