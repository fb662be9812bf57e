using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Tools.LevelDesign;

/// <summary>Level files in the project: where each layout's folder is, and a plan as its file text.</summary>
public static class LevelFiles
{
    public static IReadOnlyList<BoardLayout> Layouts => BoardLayout.All;

    /// <summary>"&lt;root&gt;/Assets/Resources/LevelDesign/&lt;Layout&gt;", the folder the game reads them from.</summary>
    public static string Folder(string projectRoot, BoardLayout layout) =>
        Path.GetFullPath(Path.Combine(projectRoot, "Assets", "Resources", layout.LevelFolder.TrimEnd('/')));

    /// <summary>The file text: the layout's record with every layer's ascending cell list.</summary>
    public static string ToJson(LevelPlan plan)
    {
        var level = plan.Geometry.Layout.NewRecord();
        var lists = plan.ToIndexLists();
        for (var m = 0; m < lists.Length; m++) level.SetLayer(m, lists[m]);
        return JsonRecords.Write<object>(level);
    }

    /// <summary>
    /// Why the levels of every layout cannot all be written, or none: each layout's folder (made when
    /// missing) must take a new file, and neither a folder on the way nor a level file already there
    /// may be a link, a folder or a special file. Asked before the first file is written, so a project
    /// that cannot take them all keeps every file as it was.
    /// </summary>
    public static string? CannotWriteAll(string projectRoot)
    {
        foreach (var layout in Layouts)
            if (ToolFiles.LinkOnTheWay(projectRoot, Folder(projectRoot, layout)) is { } link) return ToolFiles.LinkRefused(link);
        foreach (var layout in Layouts)
        {
            var folder = Folder(projectRoot, layout);
            try { Directory.CreateDirectory(folder); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"Cannot make the level folder \"{folder}\": {ToolFiles.Reason(e, folder)}.";
            }
            if (ToolFiles.CannotWriteIn(folder) is { } cannot) return cannot;
            for (var n = 1; n <= layout.FileCount; n++)
                if (ToolFiles.Unwritable(FileOf(folder, n)) is { } refused) return refused;
        }
        return null;
    }

    /// <summary>Writes levels 1 … n of a layout into its folder, each file whole; why one could not be written (the rest then are not tried), or none.</summary>
    public static string? WriteAll(string projectRoot, BoardLayout layout, IReadOnlyList<LevelPlan> plans)
    {
        var folder = Folder(projectRoot, layout);
        for (var i = 0; i < plans.Count; i++)
            if (ToolFiles.WriteInProject(projectRoot, FileOf(folder, i + 1), ToJson(plans[i])) is { } why) return why;
        return null;
    }

    static string FileOf(string folder, int level) => Path.Combine(folder, $"{level}.json");
}
