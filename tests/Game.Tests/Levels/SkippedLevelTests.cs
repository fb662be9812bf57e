using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;
using TileTiers.Game.Tests.Files;
using Xunit;

namespace TileTiers.Game.Tests.Levels;

/// <summary>
/// A shipped level the player cannot play (its file missing, empty or damaged, or none of its
/// cells on the board) is skipped so the track goes on, and the player is told so, once a run.
/// </summary>
public sealed class SkippedLevelTests : FileTest
{
    const string FirstEasyLevel = "LevelDesign/Easy/1.json";

    static readonly Dictionary<string, string?> Unplayable = new()
    {
        ["missing"] = null,
        ["empty"] = "",
        ["cut short"] = "{\"matrix0\":[10,11,15,16,20,2",
        ["without a cell on the board"] = "{\"matrix0\":[99,98],\"matrix1\":[],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}",
    };

    public static TheoryData<string> UnplayableNames => new(Unplayable.Keys);

    string CopyOfResources()
    {
        var copy = Path.Combine(root, "Resources");
        foreach (var file in Directory.EnumerateFiles(ShippedResources, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(copy, Path.GetRelativePath(ShippedResources, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        return copy;
    }

    [Theory]
    [MemberData(nameof(UnplayableNames))]
    public void An_unplayable_level_is_skipped_and_the_player_is_told_once(string damage)
    {
        var resources = CopyOfResources();
        var level = Path.Combine(resources, FirstEasyLevel);
        if (Unplayable[damage] is { } text) File.WriteAllText(level, text);
        else File.Delete(level);
        Start(resources);

        Game.Press("Easy track play");
        Game.Frame();
        Game.RunUntil(() => Game.IsShown("Win panel"), 2f, "the win panel");

        Assert.Single(Game.Os.Notices);
        Assert.Equal("Level 1 could not be read and was skipped.", Game.Os.Notices[0]);
        Assert.Equal(2, JsonRecords.Read<DataSpec>(File.ReadAllText(DataFile)).levelEasy);

        // The same level come round again in this run is skipped without a second word.
        LevelKind.Easy.SetTrackLevel(session.Progress, 1);
        Game.World.LoadSceneNow("GameEasy");
        Game.Frame();
        Game.RunUntil(() => Game.IsShown("Win panel"), 2f, "the win panel");
        Assert.Single(Game.Os.Notices);

        // A whole level says nothing.
        Game.Press("Next level");
        Game.Frame();
        Assert.Equal("GameMedium", Game.Scene);
        Assert.True(Board.TileCount > 0);
        Assert.Single(Game.Os.Notices);
    }
}
