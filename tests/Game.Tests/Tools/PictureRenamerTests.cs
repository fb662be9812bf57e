/*
 * Checks how PictureRenamer numbers the files of a real folder: in which order, what it passes
 * over and where it stops. The constructor makes two sibling folders under a temporary root:
 * folder is the one numbered, and outside is where links lead and nothing may change. Write gives
 * a file its own name as content, so it can be recognised after the renaming. Names then lists
 * what the folder holds, links and subfolders included, and Dispose deletes the whole root.
 */
using TileTiers.Tools.PackChecker;
using Xunit;

namespace TileTiers.Game.Tests.Tools;

/// <summary>Numbering a real folder on disk: what is renamed, what is never touched, and where a clash stops it.</summary>
public sealed class PictureRenamerTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), $"tiletiers-rename-{Guid.NewGuid():N}");
    readonly string folder;
    readonly string outside;

    public PictureRenamerTests()
    {
        folder = Path.Combine(root, "export");
        outside = Path.Combine(root, "elsewhere");
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(outside);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    void Write(string name) => File.WriteAllText(Path.Combine(folder, name), name);

    /// <summary>
    /// A file system promises no order, so the names are sorted by character code to give a stable
    /// list to compare.
    /// </summary>
    string[] Names() => Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void Plain_files_are_numbered_in_name_order_with_numbers_by_value()
    {
        foreach (var name in new[] { "Zebra.png", "cat 10.png", "cat 9.png", "0.png", "ant.jpg" }) Write(name);

        var outcome = PictureRenamer.Number(folder);

        Assert.True(outcome.IsComplete);
        // 0.png already has the name it is given; it is reported as renamed to itself and is not
        // taken for a clash. Zebra comes after cat, so case does not decide the order, and 9 comes
        // before 10.
        Assert.Equal(new[] { ("0.png", "0.png"), ("ant.jpg", "1.png"), ("cat 9.png", "2.png"), ("cat 10.png", "3.png"), ("Zebra.png", "4.png") },
            outcome.Renamed.Select(r => (r.Name, r.NewName)));
        Assert.Equal(new[] { "0.png", "1.png", "2.png", "3.png", "4.png" }, Names());
        Assert.Equal("cat 10.png", File.ReadAllText(Path.Combine(folder, "3.png")));
    }

    [Fact]
    public void Links_subfolders_and_hidden_files_are_left_alone_and_a_taken_name_stops_the_numbering()
    {
        // a.png becomes 0.png, b.png finds 1.png taken by the link, and c.png is never tried. The
        // hidden file uses up no number, although its name would sort first.
        foreach (var name in new[] { "a.png", "b.png", "c.png", ".keep" }) Write(name);
        var target = Path.Combine(outside, "precious.png");
        File.WriteAllText(target, "not to be moved");
        // A link that leads out of the folder, standing where b.png would go.
        File.CreateSymbolicLink(Path.Combine(folder, "1.png"), target);
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        File.WriteAllText(Path.Combine(folder, "sub", "inner.png"), "inner");

        var outcome = PictureRenamer.Number(folder);

        Assert.False(outcome.IsComplete);
        Assert.Equal(("a.png", "0.png"), (outcome.Renamed.Single().Name, outcome.Renamed.Single().NewName));
        Assert.Equal(("b.png", "1.png already exists"), (outcome.StoppedAt!.Name, outcome.StoppedAt.Why));
        // NotRenamed brings together what was passed over, the file that hit the clash and the
        // file behind it; the Why of each tells them apart.
        Assert.Equal(new[] { ".keep", "1.png", "b.png", "c.png", "sub" }, outcome.NotRenamed.Select(f => f.Name).Order(StringComparer.Ordinal));
        Assert.Equal("not reached", outcome.NotRenamed.Single(f => f.Name == "c.png").Why);
        Assert.Equal(new[] { ".keep", "0.png", "1.png", "b.png", "c.png", "sub" }, Names());
        // The link must survive as a link to the same target, neither renamed nor replaced by
        // b.png.
        Assert.Equal(target, new FileInfo(Path.Combine(folder, "1.png")).LinkTarget);
        Assert.Equal("not to be moved", File.ReadAllText(target));
        Assert.Equal(new[] { "precious.png" }, Directory.GetFiles(outside).Select(Path.GetFileName));
        Assert.Equal("inner", File.ReadAllText(Path.Combine(folder, "sub", "inner.png")));
    }

    [Fact]
    public void A_link_that_leads_nowhere_is_a_taken_name_too()
    {
        Write("a.png");
        // The target is never created, so the link dangles. Its name still counts as taken, and
        // the numbering must neither replace the link nor create gone.png through it.
        File.CreateSymbolicLink(Path.Combine(folder, "0.png"), Path.Combine(outside, "gone.png"));

        var outcome = PictureRenamer.Number(folder);

        Assert.Equal("0.png already exists", outcome.StoppedAt!.Why);
        Assert.True(File.Exists(Path.Combine(folder, "a.png")));
        Assert.False(File.Exists(Path.Combine(outside, "gone.png")));
    }

    /// <summary>
    /// Refusal returns its reason as text and does not throw, even when the folder given is null.
    /// </summary>
    [Theory]
    [InlineData(null, "No folder to number")]
    [InlineData("", "No folder to number")]
    [InlineData("/no/such/folder/anywhere", "does not exist")]
    public void A_missing_folder_is_refused(string? given, string why) => Assert.Contains(why, PictureRenamer.Refusal(given));
}
