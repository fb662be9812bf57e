using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;
using TileTiers.Tools.Soak;
using Xunit;

namespace TileTiers.Game.Tests.Files;

/// <summary>
/// A copy of the shipped resources with a level file or a picture missing or damaged: the game
/// says so in its log and plays on. A level with nothing left to play counts as won, so the track
/// goes past it; a level whose cells are partly unusable is played with the tiles it can place.
/// </summary>
public sealed class AssetTests : FileTest
{
    /// <summary>Track level 1 of the easy track plays this file.</summary>
    const string FirstEasyLevel = "LevelDesign/Easy/1.json";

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

    static readonly Dictionary<string, string?> EmptyLevels = new()
    {
        ["missing"] = null,
        ["empty"] = "",
        ["truncated"] = "{\"matrix0\":[10,11,15,16,20,2",
        ["not JSON"] = "PK\u0003\u0004 this was never a level",
        ["without its layers"] = "{\"matrix0\":[10,11]}",
        ["nested millions deep"] = new string('[', 2_000_000) + new string(']', 2_000_000),
    };

    public static TheoryData<string> EmptyLevelNames => new(EmptyLevels.Keys);

    [Theory]
    [MemberData(nameof(EmptyLevelNames))]
    public void A_level_file_with_nothing_to_play_counts_as_won_and_the_track_goes_on(string damage)
    {
        var resources = CopyOfResources();
        var level = Path.Combine(resources, FirstEasyLevel);
        if (EmptyLevels[damage] is { } text) File.WriteAllText(level, text);
        else File.Delete(level);
        Start(resources);

        Game.Press("Easy track play");
        Game.Frame();
        Assert.Equal("GameEasy", Game.Scene);
        Assert.Equal(0, Board.TileCount);
        Game.RunUntil(() => Game.IsShown("Win panel"), 2f, "the win panel");
        Assert.Contains(log.Plain, l => l.Contains("track level 1 has no tiles; it counts as won"));
        if (damage != "empty") Assert.Contains(log.Errors, l => l.Contains("LevelDesign/Easy/1"));
        Assert.Equal(2, JsonRecords.Read<DataSpec>(File.ReadAllText(DataFile)).levelEasy);

        // The next level of the track is whole and is played as ever.
        Game.Press("Next level");
        Game.Frame();
        Assert.Equal("GameMedium", Game.Scene);
        Assert.True(Board.TileCount > 0);
    }

    [Theory]
    [InlineData("a cell the layout lacks", "{\"matrix0\":[10,11,15,16,20,21,23,24,30,31,32,40,49,99],\"matrix1\":[11,15,20,21,23,24,30,31,32,40,49],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}", 24)]
    [InlineData("a cell named twice", "{\"matrix0\":[10,11,15,15,16,20,21,23,24,30,31,32,40,49],\"matrix1\":[11,15,20,21,23,24,30,31,32,40,49],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}", 14)]
    [InlineData("cells out of order", "{\"matrix0\":[11,10,15,16,20,21,23,24,30,31,32,40,49],\"matrix1\":[11,15,20,21,23,24,30,31,32,40,49],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}", 12)]
    [InlineData("an odd number of tiles", "{\"matrix0\":[10,11,15,16,20,21,23,24,30,31,32,40,49],\"matrix1\":[11,15,20,21,23,24,30,31,32,40],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}", 22)]
    public void A_level_file_with_cells_that_cannot_be_played_is_played_with_those_that_can(string damage, string text, int tiles)
    {
        var resources = CopyOfResources();
        File.WriteAllText(Path.Combine(resources, FirstEasyLevel), text);
        Start(resources);

        Game.Press("Easy track play");
        Game.Frame();
        Assert.Equal(tiles, Board.TileCount);
        Assert.Null(BoardCheck.Problem(Board));
        Assert.Contains(log.Errors, l => l.Contains($"of them are played"));
        Assert.True(PlayToWin() == LevelEnd.Won, $"{damage}: the level was not won");
    }

    [Fact]
    public void A_tile_picture_missing_leaves_its_tile_blank_an_unreadable_one_is_kept_for_its_stand_in_and_the_level_is_played()
    {
        // Which pictures the first level draws, with the random source as the test fixes it.
        Start();
        Game.Press("Easy track play");
        Game.Frame();
        var drawn = session.FindSceneController()!.GetComponent<LevelDriver>()!.Pictures.Select(s => s!.Name).ToArray();
        // A fresh start of the program on the damaged copy: a new world and session, an empty data folder.
        Directory.Delete(DataFolder, recursive: true);
        log.Clear();

        var resources = CopyOfResources();
        File.Delete(Path.Combine(resources, drawn[0] + ".png"));
        File.WriteAllBytes(Path.Combine(resources, drawn[1] + ".png"), new byte[] { 1, 2, 3, 4, 5 });
        Start(resources);
        Game.Press("Easy track play");
        Game.Frame();

        var driver = session.FindSceneController()!.GetComponent<LevelDriver>()!;
        Assert.Equal(drawn.Length, driver.Pictures.Length);
        Assert.Null(driver.Pictures[0]);
        // The host cannot decode it and draws its stand-in, so the tile still shows a picture.
        Assert.Equal(drawn[1], driver.Pictures[1]!.Name);
        Assert.Contains(log.Errors, l => l.Contains(drawn[0]));
        Assert.Contains(log.Errors, l => l.Contains(drawn[1]) && l.Contains("a stand-in is drawn in its place"));
        Assert.Equal(LevelEnd.Won, PlayToWin());
    }

    [Fact]
    public void Pictures_of_the_screens_missing_or_unreadable_leave_them_blank_and_every_button_works()
    {
        var resources = CopyOfResources();
        File.Delete(Path.Combine(resources, "UI", "IconPause.png"));
        File.WriteAllText(Path.Combine(resources, "UI", "BarTop.png"), "not a picture");
        foreach (var backdrop in Directory.GetFiles(Path.Combine(resources, "Background"))) File.Delete(backdrop);
        Start(resources);

        Game.Press("Easy track play");
        Game.Frame();
        Game.Run(1.2f);
        Game.Press("Pause");
        Game.Press("Continue");
        // The button keeps its plate and takes presses; where its icon would be, nothing is drawn.
        Assert.Equal(0f, Game.Shown("Pause icon")!.GetComponent<UIImage>()!.Color.A);
        Assert.Equal(LevelEnd.Won, PlayToWin());
        Assert.Contains(log.Errors, l => l.Contains("UI/IconPause"));
        Assert.Contains(log.Errors, l => l.Contains("BarTop"));
    }
}
