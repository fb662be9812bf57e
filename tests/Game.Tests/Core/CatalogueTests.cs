using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class CatalogueTests : GameStateTest
{
    [Theory]
    [InlineData(true, 1, ModeGame.Easy, 1, false)]
    [InlineData(true, 2, ModeGame.Medium, 1, false)]
    [InlineData(true, 3, ModeGame.Easy, 2, false)]
    [InlineData(true, 259, ModeGame.Easy, 130, false)]
    [InlineData(true, 261, ModeGame.Easy, 131, true)]
    [InlineData(true, 263, ModeGame.Easy, 1, true)]
    [InlineData(true, 523, ModeGame.Easy, 131, false)]
    [InlineData(true, 525, ModeGame.Easy, 1, false)]
    [InlineData(true, 174, ModeGame.Medium, 87, true)]
    [InlineData(true, 176, ModeGame.Medium, 1, true)]
    [InlineData(false, 1, ModeGame.Hard, 1, false)]
    [InlineData(false, 115, ModeGame.Hard, 58, true)]
    [InlineData(false, 117, ModeGame.Hard, 1, true)]
    [InlineData(false, 2, ModeGame.Master, 1, false)]
    [InlineData(false, 50, ModeGame.Master, 25, true)]
    [InlineData(false, 52, ModeGame.Master, 1, true)]
    public void A_track_level_names_its_file_and_orientation(bool easyTrack, int level, ModeGame layout, int file, bool reversed)
    {
        if (easyTrack) GameStatic.dataSpec!.levelEasy = level;
        else GameStatic.dataSpec!.levelHard = level;
        Assert.Equal(file, GameStatic.LevelFileNumber(layout));
        Assert.Equal(reversed, GameStatic.LevelIsReversed(layout));
    }

    [Fact]
    public void Every_level_number_names_an_existing_file()
    {
        for (var level = 1; level <= 2000; level++)
        {
            GameStatic.dataSpec!.levelEasy = level;
            GameStatic.dataSpec.levelHard = level;
            Assert.InRange(GameStatic.index_Json_Easy_Easy(), 1, 131);
            Assert.InRange(GameStatic.index_Json_Easy_Medium(), 1, 87);
            Assert.InRange(GameStatic.index_Json_Hard_Hard(), 1, 58);
            Assert.InRange(GameStatic.index_Json_Hard_Master(), 1, 25);
        }
    }
}
