using System.Text.RegularExpressions;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Assets.Tests;

/// <summary>
/// The credits and licence texts travel with the built program (this test's output is built from the
/// same Assets/Resources.props as the game's), and the credits' figures match the files.
/// </summary>
public class CreditsTests
{
    private static readonly string Output = AppContext.BaseDirectory;
    private static string Credits() => File.ReadAllText(Path.Combine(Output, "CREDITS.md"));

    /// <summary>Each licence text the credits point to, with a line only its full text holds.</summary>
    public static TheoryData<string, string> Licences() => new()
    {
        { "licenses/Twemoji-CC-BY-4.0.txt", "Creative Commons Attribution 4.0 International Public License" },
        { "licenses/OFL-1.1.txt", "SIL OPEN FONT LICENSE Version 1.1" },
    };

    [Theory]
    [MemberData(nameof(Licences))]
    public void The_build_output_holds_the_credits_and_each_full_licence_text(string licence, string fullTextLine)
    {
        Assert.Contains(licence, Credits());
        var text = File.ReadAllText(Path.Combine(Output, licence));
        Assert.Contains(fullTextLine, text);
    }

    [Fact]
    public void Every_licence_file_beside_the_program_is_named_in_the_credits()
    {
        var credits = Credits();
        var unnamed = Directory.GetFiles(Path.Combine(Output, "licenses"))
            .Select(f => "licenses/" + Path.GetFileName(f))
            .Where(f => !credits.Contains(f))
            .ToList();
        Assert.Empty(unnamed);
    }

    [Fact]
    public void The_credits_give_the_number_of_tile_pictures_the_packs_hold()
    {
        var packs = PictureCatalogue.AllPacks().ToList();
        var stated = Regex.Match(Credits(), @"Tile pictures \((\d+) in (\d+) packs\)");
        Assert.True(stated.Success, "CREDITS.md names no picture count");
        Assert.Equal((packs.Sum(p => p.Size), packs.Count), (int.Parse(stated.Groups[1].Value), int.Parse(stated.Groups[2].Value)));
    }
}
