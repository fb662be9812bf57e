/*
 * Checks how a track level becomes a level file number and a reversed flag for the four board
 * layouts. The theory sets a saved track counter, reads it back through LevelKind and asks the
 * layout for file and orientation; the fact sweeps many levels to show that file numbers stay
 * within the catalogue.
 */
using TileTiers.Game.Boards;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Core;

public sealed class CatalogueTests : GameStateTest
{
    /// <summary>
    /// In these cases Easy and Hard take the odd levels of their track and Medium and Master the
    /// even ones, so file n belongs to level 2n - 1 or 2n. Easy level 261 gives n = 131, the last
    /// file, and 263 gives 132, which wraps to file 1. The orientation flips on the last file of a
    /// round, not after it: 261 is already reversed, and 523 (n = 262) is upright again.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "Easy", 1, false)]
    [InlineData(true, 2, "Medium", 1, false)]
    [InlineData(true, 3, "Easy", 2, false)]
    [InlineData(true, 259, "Easy", 130, false)]
    [InlineData(true, 261, "Easy", 131, true)]
    [InlineData(true, 263, "Easy", 1, true)]
    [InlineData(true, 523, "Easy", 131, false)]
    [InlineData(true, 525, "Easy", 1, false)]
    [InlineData(true, 174, "Medium", 87, true)]
    [InlineData(true, 176, "Medium", 1, true)]
    [InlineData(false, 1, "Hard", 1, false)]
    [InlineData(false, 115, "Hard", 58, true)]
    [InlineData(false, 117, "Hard", 1, true)]
    [InlineData(false, 2, "Master", 1, false)]
    [InlineData(false, 50, "Master", 25, true)]
    [InlineData(false, 52, "Master", 1, true)]
    public void A_track_level_names_its_file_and_orientation(bool easyTrack, int level, string layout, int file, bool reversed)
    {
        if (easyTrack) session.Progress.levelEasy = level;
        else session.Progress.levelHard = level;
        var l = LayoutNamed(layout);
        // The layout's track counter is the track level it plays.
        var trackLevel = LevelKind.Of(l).TrackLevel(session.Progress);
        Assert.Equal(level, trackLevel);
        Assert.Equal(file, l.LevelFileNumber(trackLevel));
        Assert.Equal(reversed, l.LevelIsReversed(trackLevel));
    }

    [Fact]
    public void Every_level_number_names_an_existing_file()
    {
        // The sweep wraps round each catalogue several times and also gives a layout the levels of
        // the other parity, which must still yield a file in range.
        for (var level = 1; level <= 2000; level++)
        {
            session.Progress.levelEasy = level;
            session.Progress.levelHard = level;
            Assert.InRange(BoardLayout.Easy.LevelFileNumber(session.Progress.levelEasy), 1, 131);
            Assert.InRange(BoardLayout.Medium.LevelFileNumber(session.Progress.levelEasy), 1, 87);
            Assert.InRange(BoardLayout.Hard.LevelFileNumber(session.Progress.levelHard), 1, 58);
            Assert.InRange(BoardLayout.Master.LevelFileNumber(session.Progress.levelHard), 1, 25);
        }
    }
}
