/*
 * Runs the ToolFiles writers against a real temporary folder tree, with a project folder to write
 * in and an outside folder that must stay untouched. xUnit constructs the class anew for each test
 * case, so the constructor lays out a fresh tree and Dispose removes it. The writers answer null
 * on success and a sentence on refusal, and the tests check both that answer and what is left on
 * disk.
 */
using TileTiers.Tools;
using Xunit;

namespace TileTiers.Game.Tests.Tools;

/// <summary>The tools' writes: whole files in the place named, and a link, a folder or a missing folder refused with a sentence.</summary>
public sealed class ToolFilesTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases from meeting in one folder, even when test runs overlap.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), $"tiletiers-toolfiles-{Guid.NewGuid():N}");

    public ToolFilesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "project", "docs"));
        Directory.CreateDirectory(Path.Combine(root, "outside"));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    string Project => Path.Combine(root, "project");
    string Target => Path.Combine(Project, "docs", "levels.md");
    string Outside => Path.Combine(root, "outside", "precious.txt");

    /// <summary>
    /// A null refusal means the write must succeed; otherwise the text must occur in the returned
    /// sentence.
    /// </summary>
    [Theory]
    [InlineData("a plain file", null)]
    [InlineData("nothing yet", null)]
    [InlineData("a link to a file outside", "is a link to")]
    [InlineData("a link to nowhere", "is a link to")]
    [InlineData("a folder", "is a folder, not a file")]
    [InlineData("a missing folder", "does not exist (it is not made)")]
    [InlineData("a folder on the way that is a link", "is a link to")]
    public void A_tool_writes_a_whole_file_or_says_why_not(string place, string? refusal)
    {
        File.WriteAllText(Outside, "kept");
        var target = Target;
        // "nothing yet" matches no case on purpose: the target simply stays absent.
        switch (place)
        {
            case "a plain file": File.WriteAllText(target, "old"); break;
            case "a link to a file outside": File.CreateSymbolicLink(target, Outside); break;
            // The link's target does not exist, so a write that followed the link would create it;
            // the listing of the outside folder below would show the extra file.
            case "a link to nowhere": File.CreateSymbolicLink(target, Path.Combine(root, "outside", "made-through-the-link")); break;
            case "a folder": Directory.CreateDirectory(target); break;
            case "a missing folder": target = Path.Combine(Project, "missing", "levels.md"); break;
            case "a folder on the way that is a link":
                // This non-recursive delete works only while docs is empty, and it must come first
                // to free the name for the link.
                Directory.Delete(Path.Combine(Project, "docs"));
                Directory.CreateSymbolicLink(Path.Combine(Project, "docs"), Path.Combine(root, "outside"));
                break;
        }

        var said = ToolFiles.WriteInProject(Project, target, "new report\n");

        if (refusal == null)
        {
            Assert.Null(said);
            Assert.Equal("new report\n", File.ReadAllText(target));
        }
        else Assert.Contains(refusal, said);
        // From here on the checks apply to successes and refusals alike: nothing outside changed,
        // no folder was made and no temporary file stayed behind.
        Assert.Equal("kept", File.ReadAllText(Outside));
        Assert.Equal(new[] { "precious.txt" }, Directory.GetFiles(Path.Combine(root, "outside")).Select(Path.GetFileName));
        Assert.False(Directory.Exists(Path.Combine(Project, "missing")));
        Assert.Empty(Directory.GetFiles(root, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_file_written_again_holds_the_text_in_utf8_without_a_mark_and_keeps_its_permissions()
    {
        File.WriteAllText(Target, "old");
        // Unix file modes are not supported on Windows, so the permission half of the test is
        // skipped there.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Target, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Assert.Null(ToolFiles.WriteText(Target, "Ä level\n"));

        // Reads raw bytes because ReadAllText would silently swallow a byte order mark. Ä takes
        // the two bytes C3 84, and the text must start with them, not with EF BB BF.
        Assert.Equal(new byte[] { 0xC3, 0x84, 0x20, 0x6C, 0x65, 0x76, 0x65, 0x6C, 0x0A }, File.ReadAllBytes(Target));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Target));
    }
}
