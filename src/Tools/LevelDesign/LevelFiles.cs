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

    /// <summary>Writes levels 1 … n of a layout into its folder (made when missing).</summary>
    public static void WriteAll(string projectRoot, BoardLayout layout, IReadOnlyList<LevelPlan> plans)
    {
        var folder = Folder(projectRoot, layout);
        Directory.CreateDirectory(folder);
        for (var i = 0; i < plans.Count; i++) File.WriteAllText(Path.Combine(folder, $"{i + 1}.json"), ToJson(plans[i]));
    }
}
