using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Tools.LevelDesign;

/// <summary>Level files in the project: where each layout's folder is, and a plan as its file text.</summary>
public static class LevelFiles
{
    public static readonly ModeGame[] Layouts = { ModeGame.Easy, ModeGame.Medium, ModeGame.Hard, ModeGame.Master };

    /// <summary>Number of designed files the catalogue expects for a layout.</summary>
    public static int DesignedCount(ModeGame layout) => layout switch
    {
        ModeGame.Easy => GameStatic.lengthLevelDesigned_Easy,
        ModeGame.Medium => GameStatic.lengthLevelDesigned_Medium,
        ModeGame.Hard => GameStatic.lengthLevelDesigned_Hard,
        ModeGame.Master => GameStatic.lengthLevelDesigned_Master,
        _ => throw new ArgumentOutOfRangeException(nameof(layout)),
    };

    /// <summary>"&lt;root&gt;/Assets/Resources/LevelDesign/&lt;Layout&gt;", the folder the game reads them from.</summary>
    public static string Folder(string projectRoot, ModeGame layout) =>
        Path.GetFullPath(Path.Combine(projectRoot, "Assets", "Resources", GameStatic.LevelFolder(layout).TrimEnd('/')));

    /// <summary>The file text: the layout's record with every layer's ascending cell list.</summary>
    public static string ToJson(LevelPlan plan)
    {
        var level = LevelRecord.Create(plan.Geometry.Layout);
        var lists = plan.ToIndexLists();
        for (var m = 0; m < lists.Length; m++) level.setValue(m, lists[m]);
        return JsonRecords.Write<object>(level);
    }

    /// <summary>Writes levels 1 … n of a layout into its folder (made when missing).</summary>
    public static void WriteAll(string projectRoot, ModeGame layout, IReadOnlyList<LevelPlan> plans)
    {
        var folder = Folder(projectRoot, layout);
        Directory.CreateDirectory(folder);
        for (var i = 0; i < plans.Count; i++) File.WriteAllText(Path.Combine(folder, $"{i + 1}.json"), ToJson(plans[i]));
    }
}
