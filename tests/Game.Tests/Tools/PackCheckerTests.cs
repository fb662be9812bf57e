/*
 * Taps the pack checker's buttons by their captions and compares the log, the panel's Results and
 * the picture grid with what is expected. Open loads the scene on a resource store, steps once and
 * clears the log, so the lines a test finds come from its own taps. Cases without damage read the
 * shipped Resources folder, while the others copy the folders they need to a scratch folder and
 * delete files there. RecordingStore goes between the checker and the disk where the order of
 * requests matters.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Tools.PackChecker;
using Xunit;

namespace TileTiers.Game.Tests.Tools;

/// <summary>The pack checker's scene driven by its buttons, on the shipped resources or on a damaged copy of them.</summary>
public sealed class PackCheckerTests : SceneTest
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>
    /// The folders made by ScratchFolder, kept so that Dispose can delete them even when a test
    /// fails.
    /// </summary>
    readonly List<string> scratch = new();

    public override void Dispose()
    {
        foreach (var folder in scratch) Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    string ScratchFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"tiletiers-pack-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        // Noted only once the folder exists, because Directory.Delete throws for a folder that is
        // not there.
        scratch.Add(folder);
        return folder;
    }

    /// <summary>A copy of some of the shipped resource folders.</summary>
    string CopyOfShipped(params string[] folders)
    {
        var root = ScratchFolder();
        foreach (var folder in folders) GameToolTests.CopyDirectory(Path.Combine(Shipped, folder), Path.Combine(root, folder));
        return root;
    }

    PackCheckerPanel Open(IResourceStore? store = null, string? renameDir = null)
    {
        var resources = new CheckedResources(store ?? new DiskResourceStore(Shipped), "the resources under test");
        world.LoadSceneNow(PackCheckerScene.Register(world, resources, renameDir));
        Step();
        // What opening said (the display of the first pack) is not what the buttons are tested for.
        log.Clear();
        return Find("PackChecker").GetComponent<PackCheckerPanel>()!;
    }

    /// <summary>
    /// The sums follow from the lines before them: 131 + 87 = 218 and 58 + 25 = 83. The order
    /// matters, since the log and the panel are both compared line by line.
    /// </summary>
    static readonly string[] CountLines =
    {
        "Easy : 131", "Medium : 87", "sum : Easy + Medium = 218", "Hard : 58", "Master : 25", "sum : Hard + Master = 83", "-------------------------",
    };

    [Fact]
    public void The_level_counts_of_the_shipped_files_match_the_catalogue()
    {
        var checker = Open();
        TapButton("Count level files");

        Assert.Equal(CountLines, log.Plain);
        Assert.Empty(log.Errors);
        Assert.Equal(CountLines, checker.Results.Shown);
    }

    /// <summary>
    /// One case removes the last level of a layout and the other the first. Both lower the count by
    /// exactly one, so the files are counted and the count does not end at the first gap.
    /// </summary>
    [Theory]
    [InlineData("Easy/131.json", "Easy : 130", "Easy --------- error")]
    [InlineData("Master/1.json", "Master : 24", "Master --------- error")]
    public void A_layout_short_of_a_level_file_is_logged_as_an_error(string removed, string countLine, string error)
    {
        var root = CopyOfShipped("LevelDesign");
        File.Delete(Path.Combine(root, "LevelDesign", removed));
        Open(new DiskResourceStore(root));

        TapButton("Count level files");

        Assert.Contains(countLine, log.Plain);
        Assert.Equal(new[] { error }, log.Errors);
    }

    [Fact]
    public void Every_picture_the_game_asks_for_is_shipped()
    {
        var checker = Open();
        TapButton("Check pictures");

        // Every backdrop and every picture of every pack, by the game's own table.
        var all = PictureCatalogue.BackdropCount + PictureCatalogue.AllPacks().Sum(p => p.Size);
        // Assert.Single returns the one element it finds, so this also proves that nothing else
        // was logged.
        Assert.Equal("Checked classic OK : " + all, Assert.Single(log.Plain));
        Assert.Equal("Checked classic OK : " + all, Assert.Single(checker.Results.Shown));
    }

    /// <summary>
    /// Numbers start again in each folder, so the error gives the place within the folder: 7 among
    /// the animals, 42 among the backdrops, 0 in Jamaica.
    /// </summary>
    [Theory]
    [InlineData("SpriteClassic/00_Animal/7", 7)]
    [InlineData("Background/42", 42)]
    [InlineData("SpriteClassic/02_RoadMap/19_Jamaica/0", 0)]
    public void The_first_missing_picture_is_named_by_its_number_and_ends_the_check(string removed, int index)
    {
        var root = CopyOfShipped("Background", "SpriteClassic");
        File.Delete(Path.Combine(root, removed + ".png"));
        var store = new RecordingStore(new DiskResourceStore(root));
        Open(store);
        // Opening the scene already asks for the pictures of the first pack. They are dropped here
        // so that the list holds only what the check asks for.
        store.Asked.Clear();

        TapButton("Check pictures");

        Assert.Equal("Not Ok at " + index, Assert.Single(log.Errors));
        Assert.DoesNotContain(log.Plain, l => l.StartsWith("Checked classic OK", StringComparison.Ordinal));
        Assert.Equal(removed, store.Asked[^1]);
        // CheckedFolders gives the folders in checking order, each ending in a slash, so the slash
        // cut off here is put back for the comparison. SkipWhile and Skip(1) then leave the
        // folders after the damaged one, and none of them may have been asked for.
        var folder = removed[..removed.LastIndexOf('/')];
        var later = PackCheckerPanel.CheckedFolders().SkipWhile(f => f.folder != folder + "/").Skip(1).Select(f => f.folder);
        Assert.DoesNotContain(store.Asked, path => later.Any(f => path.StartsWith(f, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_animal_pack_fills_rows_of_15_from_the_first_position_upwards()
    {
        var checker = Open();
        var count = PictureCatalogue.AnimalPictures;

        Assert.Equal(count, checker.LengthGrid);
        Assert.Equal(count, checker.ListGrid.Count);
        for (var i = 0; i < count; i++)
        {
            var picture = checker.ListGrid[i];
            // The remainder gives the column and the whole-number division the row: picture 17
            // lies at column 2 and row 1, which is (-3, -4, 0).
            Assert.Equal(new Vector3(-5 + i % 15, -5 + i / 15, 0), picture.Transform.LocalPosition);
            Assert.Equal("SpriteClassic/00_Animal/" + i, picture.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        }
        // Rows are told apart by their Y value. Adding 14 before dividing rounds up, so a last row
        // that is only partly filled counts as well.
        Assert.Equal((count + 14) / 15, checker.ListGrid.Select(p => p.Transform.LocalPosition.Y).Distinct().Count());
        Assert.Equal($"Pack 0 · Animal · {count} pictures", checker.TextPack!.Text);
    }

    [Fact]
    public void Stepping_the_pack_number_shows_each_pack_and_a_number_past_the_last_shows_none()
    {
        var checker = Open();
        checker.InputField.Text = "9";
        TapButton("Next pack");
        Assert.Equal("10", checker.InputField.Text);

        TapButton("Show pack");
        // The travel packs follow six others in the numbering, so pack 10 is entry 4 of this
        // table.
        var pack = PictureCatalogue.TravelPacks[4];
        Assert.Equal(pack.Size, checker.ListGrid.Count);
        // The grid's children are counted as well as the list, to show that the pictures of the
        // pack shown before are gone.
        Assert.Equal(pack.Size, Find("Grid").Transform.ChildCount);
        Assert.Equal("Pack 10 · South Korea · 64 pictures", checker.TextPack!.Text);

        // The last pack is 25, so 26 is the first number past the end. It empties the grid and
        // gives a message in place of the pack's name.
        checker.InputField.Text = "26";
        TapButton("Show pack");
        Assert.Empty(checker.ListGrid);
        Assert.Equal(0, Find("Grid").Transform.ChildCount);
        Assert.Equal("No pack 26: the packs are 0 to 25", checker.TextPack.Text);
    }

    [Fact]
    public void A_pack_number_that_is_not_a_whole_number_is_refused_and_the_display_stays()
    {
        var checker = Open();
        checker.InputField.Text = "nine";

        // Each button has to refuse the text by itself, hence two errors below. The animal pack
        // shown on opening stays in the grid.
        TapButton("Next pack");
        TapButton("Show pack");

        Assert.Equal("nine", checker.InputField.Text);
        Assert.Equal(PictureCatalogue.AnimalPictures, checker.ListGrid.Count);
        Assert.All(log.Errors, e => Assert.Equal("\"nine\" is not a pack number.", e));
        Assert.Equal(2, log.Errors.Count());
        Assert.StartsWith("\"nine\" is not a pack number", checker.TextPack!.Text);
    }

    [Fact]
    public void Shuffling_rearranges_the_same_places()
    {
        var checker = Open();
        var before = checker.ListGrid.Select(p => p.Transform.LocalPosition).ToArray();

        TapButton("Shuffle");

        var after = checker.ListGrid.Select(p => p.Transform.LocalPosition).ToArray();
        // Sorting both lists by X and then Y takes the order out of the comparison: the places
        // must be the same set, whichever picture has which.
        Assert.Equal(before.OrderBy(p => p.X).ThenBy(p => p.Y), after.OrderBy(p => p.X).ThenBy(p => p.Y));
        // A shuffle can leave some pictures where they were, so the test asks for more than 100
        // moved ones and not for all.
        Assert.True(before.Zip(after).Count(p => p.First != p.Second) > 100, "most pictures should have moved");
    }

    [Fact]
    public void Numbering_a_folder_lists_what_was_renamed_and_what_was_left()
    {
        var folder = ScratchFolder();
        // Each file contains its own old name, so its text still tells which file it was after the
        // renaming. The names also show that 2 sorts before 10, by value and not by character.
        foreach (var name in new[] { "wolf.png", "icon10.png", "icon2.png" }) File.WriteAllText(Path.Combine(folder, name), name);
        Directory.CreateDirectory(Path.Combine(folder, "originals"));
        var checker = Open(renameDir: folder);

        TapButton("Number pictures");

        Assert.Equal(new[] { "icon2.png", "icon10.png", "wolf.png" }, new[] { "0.png", "1.png", "2.png" }.Select(n => File.ReadAllText(Path.Combine(folder, n))));
        Assert.Equal(new[]
        {
            $"3 files numbered 0.png to 2.png in {folder}", "icon2.png is now 0.png", "icon10.png is now 1.png", "wolf.png is now 2.png",
            "originals: a folder, left alone", "To number icon successfully",
        }, log.Plain);
        // The log has exactly six lines here, so the panel must show every one of them.
        Assert.Equal(log.Plain.Take(6), checker.Results.Shown);
    }

    [Fact]
    public void Numbering_without_a_folder_says_how_to_give_one()
    {
        var checker = Open();
        TapButton("Number pictures");

        Assert.Equal("No folder to number: start the checker with --rename-dir DIR.", Assert.Single(log.Errors));
        Assert.Equal(log.Errors, checker.Results.Shown);
    }

    /// <summary>Passes every request to a store and notes the pictures asked for, in order.</summary>
    sealed class RecordingStore : IResourceStore
    {
        readonly IResourceStore inner;
        public RecordingStore(IResourceStore inner) => this.inner = inner;
        public List<string> Asked { get; } = new();
        public string? ReadText(string path) => inner.ReadText(path);
        /// <summary>
        /// The path is noted before the store is asked, so a picture that is not found is listed
        /// too. The missing-picture test relies on this when it reads the last entry.
        /// </summary>
        public (string file, int width, int height)? FindImage(string path) { Asked.Add(path); return inner.FindImage(path); }
        public string? FindAudio(string path) => inner.FindAudio(path);
        public IReadOnlyList<string> ListTexts(string folder) => inner.ListTexts(folder);
        public IReadOnlyList<string> ListImages(string folder) => inner.ListImages(folder);
    }
}
