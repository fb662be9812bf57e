/*
 * Tests how tile pictures and tile faces are drawn. The saved modeSprite chooses a package, the
 * package a pack, and the pack's folder the numbered images, which are then fetched from the
 * resource store. Drawing also sets state on session.Pictures, such as PackName and FaceIndex,
 * which the tests read right after the draw.
 */
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.Core;

public sealed class PictureTests : GameStateTest
{
    /// <summary>
    /// Fills the store with images numbered 0 to Size - 1 under the pack's folder, the names by
    /// which a draw asks for them.
    /// </summary>
    void AddPack(PicturePack pack)
    {
        for (var i = 0; i < pack.Size; i++) resources.AddImage($"{pack.Folder}/{i}");
    }

    [Fact]
    public void The_animal_package_draws_from_its_folder_and_shows_no_name()
    {
        AddPack(PictureCatalogue.AnimalPack);
        session.Progress.modeSprite = 3;
        // Drawing a named pack first leaves a name behind, so the empty name below proves that the
        // animal draw clears it.
        session.DrawPictures(1); // a travel pack, named
        Assert.NotEqual("", session.Pictures.PackName);
        session.Progress.modeSprite = 1;
        var pictures = session.DrawPictures(12);
        Assert.Equal("", session.Pictures.PackName);
        Assert.Equal(12, pictures.Select(p => p!.Name).Distinct().Count());
        Assert.All(pictures, p => Assert.StartsWith("SpriteClassic/00_Animal/", p!.Name));
    }

    /// <summary>
    /// 2 and 3 limit the draw to the nature or travel packs; 0 is none of the package numbers and
    /// opens the choice to all packs.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(0)]
    public void A_package_draws_one_of_its_packs_and_names_it(int modeSprite)
    {
        session.Progress.modeSprite = modeSprite;
        // ToDictionary throws on a repeated key, so this also requires display names to be unique
        // within the chosen packs.
        var allowed = (modeSprite switch
        {
            2 => PictureCatalogue.NaturePacks,
            3 => PictureCatalogue.TravelPacks,
            _ => PictureCatalogue.AllPacks().ToArray(),
        }).ToDictionary(p => p.DisplayName, p => p.Folder);
        for (var draw = 0; draw < 30; draw++)
        {
            var pictures = session.DrawPictures(1);
            Assert.True(allowed.ContainsKey(session.Pictures.PackName!), session.Pictures.PackName);
            Assert.Null(pictures[0]); // nothing is in the store: an empty picture, not a failure
        }
    }

    [Fact]
    public void A_missing_picture_stays_empty_with_one_log_line()
    {
        resources.AddImage("Pack/0");
        // Both pictures of a pack of two are asked for, so the absent one is drawn for certain,
        // whatever the random order.
        var pictures = session.Pictures.DrawFromFolder(2, 2, "Pack");
        Assert.Single(pictures, p => p == null);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Asking_for_no_pictures_gives_none()
    {
        Assert.Empty(session.Pictures.DrawFromFolder(0, 50, "Pack"));
    }

    [Fact]
    public void Asking_for_the_whole_smallest_pack_gives_each_picture_once()
    {
        var jamaica = PictureCatalogue.TravelPacks[19];
        AddPack(jamaica);
        var pictures = session.Pictures.DrawFromFolder(47, 47, jamaica.Folder);
        // Both sides are sorted the same way because the drawn order is random; equality then
        // means no repeat and no gap.
        Assert.Equal(Enumerable.Range(0, 47).Select(i => $"{jamaica.Folder}/{i}").OrderBy(n => n),
            pictures.Select(p => p!.Name).OrderBy(n => n));
    }

    [Fact]
    public void Asking_for_more_than_a_pack_holds_repeats_pictures_instead_of_failing()
    {
        // Nothing is stored under this folder, so lines about missing pictures may be logged too;
        // hence the search for one text and not a count.
        var pictures = session.Pictures.DrawFromFolder(5, 3, "Pack");
        Assert.Equal(5, pictures.Length);
        Assert.Contains(log.Errors, e => e.Contains("some repeat"));
    }

    [Fact]
    public void The_random_package_is_one_of_the_three()
    {
        var drawn = Enumerable.Range(0, 200).Select(_ => session.Pictures.RandomPackage()).Distinct().OrderBy(v => v);
        Assert.Equal(new[] { 1, 2, 3 }, drawn);
    }

    [Fact]
    public void The_tile_face_is_drawn_among_the_enumerated_faces()
    {
        for (var i = 0; i < 4; i++) resources.AddImage($"BackgroundUnit/{i}");
        Assert.Equal(4, session.Pictures.TileFaces.Length);
        // The index is read directly after its own draw, since the next draw replaces it.
        var drawn = Enumerable.Range(0, 100).Select(_ => { session.Pictures.DrawTileFace(); return session.Pictures.FaceIndex; });
        Assert.Equal(new[] { 0, 1, 2, 3 }, drawn.Distinct().OrderBy(v => v));
    }
}
