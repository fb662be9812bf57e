using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class PictureTests : GameStateTest
{
    void AddPack(PicturePack pack)
    {
        for (var i = 0; i < pack.size; i++) resources.AddImage($"{pack.folder}/{i}");
    }

    [Fact]
    public void The_animal_package_draws_from_its_folder_and_shows_no_name()
    {
        AddPack(GameStatic.packAnimal);
        GameStatic.dataSpec!.modeSprite = 1;
        GameStatic.namePackage = "Japan";
        var pictures = GameStatic.getSpriteNeed(12);
        Assert.Equal("", GameStatic.namePackage);
        Assert.Equal(12, pictures.Select(p => p!.Name).Distinct().Count());
        Assert.All(pictures, p => Assert.StartsWith("SpriteClassic/00_Animal/", p!.Name));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(0)]
    public void A_package_draws_one_of_its_packs_and_names_it(int modeSprite)
    {
        GameStatic.dataSpec!.modeSprite = modeSprite;
        var allowed = (modeSprite switch
        {
            2 => GameStatic.packsNature,
            3 => GameStatic.packsTravel,
            _ => GameStatic.allPicturePacks().ToArray(),
        }).ToDictionary(p => p.displayName, p => p.folder);
        for (var draw = 0; draw < 30; draw++)
        {
            var pictures = GameStatic.getSpriteNeed(1);
            Assert.True(allowed.ContainsKey(GameStatic.namePackage!), GameStatic.namePackage);
            Assert.Null(pictures[0]); // nothing is in the store: an empty picture, not a failure
        }
    }

    [Fact]
    public void A_missing_picture_stays_empty_with_one_log_line()
    {
        resources.AddImage("Pack/0");
        var pictures = GameStatic.getSpritesInFolder(2, 2, "Pack");
        Assert.Single(pictures, p => p == null);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Asking_for_no_pictures_gives_none()
    {
        Assert.Empty(GameStatic.getSpritesInFolder(0, 50, "Pack"));
    }

    [Fact]
    public void Asking_for_the_whole_smallest_pack_gives_each_picture_once()
    {
        var jamaica = GameStatic.packsTravel[19];
        AddPack(jamaica);
        var pictures = GameStatic.getSpritesInFolder(47, 47, jamaica.folder);
        Assert.Equal(Enumerable.Range(0, 47).Select(i => $"{jamaica.folder}/{i}").OrderBy(n => n),
            pictures.Select(p => p!.Name).OrderBy(n => n));
    }

    [Fact]
    public void Asking_for_more_than_a_pack_holds_repeats_pictures_instead_of_failing()
    {
        var pictures = GameStatic.getSpritesInFolder(5, 3, "Pack");
        Assert.Equal(5, pictures.Length);
        Assert.Contains(log.Errors, e => e.Contains("some repeat"));
    }

    [Fact]
    public void The_random_package_is_one_of_the_three()
    {
        var drawn = Enumerable.Range(0, 200).Select(_ => GameStatic.randomModeSprite()).Distinct().OrderBy(v => v);
        Assert.Equal(new[] { 1, 2, 3 }, drawn);
    }

    [Fact]
    public void The_tile_face_is_drawn_among_the_enumerated_faces()
    {
        for (var i = 0; i < 4; i++) resources.AddImage($"BackgroundUnit/{i}");
        GameStatic.init(world);
        Assert.Equal(4, GameStatic.lengthBackgroundUnit);
        var drawn = Enumerable.Range(0, 100).Select(_ => { GameStatic.randomBackgroundUnit(); return GameStatic.indexBackgroundUnit; });
        Assert.Equal(new[] { 0, 1, 2, 3 }, drawn.Distinct().OrderBy(v => v));
    }
}
