/*
 * Checks DirectStart.Prepare, which answers null when the scene may be opened and otherwise a text
 * saying why not. After a null the caller loads the scene itself, and the level then runs on
 * progress read from the saved files but never written back.
 */
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using Xunit;

namespace TileTiers.Game.Tests.Frontend;

/// <summary>A level scene opened from the command line: the saved level's layout is checked, and a trial writes nothing.</summary>
public sealed class DirectStartTests : SceneTest
{
    /// <summary>
    /// A null level means the saved one, which is level 1 here as no file was written. The problem
    /// is compared as the start of the answer only.
    /// </summary>
    [Theory]
    [InlineData("GameEasy", null, null)]
    [InlineData("GameMedium", null, "easy track level 1 is played in GameEasy, not GameMedium")]
    [InlineData("GameMedium", 4, null)]
    [InlineData("GameMaster", 3, "hard track level 3 is played in GameHard, not GameMaster")]
    [InlineData("Home", 4, "--level goes with a level scene")]
    public void The_scene_must_be_the_one_the_tracks_level_plays_in(string scene, int? level, string? problem)
    {
        var said = DirectStart.Prepare(world, scene, level);
        if (problem == null) Assert.Null(said);
        else Assert.StartsWith(problem, said);
    }

    [Fact]
    public void A_trial_reads_the_saved_files_and_writes_none()
    {
        files.WriteAllText("/data/Data.json", JsonRecords.Write(new DataSpec { levelEasy = 7, bestScoreEndless = 40 }));
        // Forgets the write that set up the file, so the list holds only what the trial itself
        // writes.
        files.Writes.Clear();
        Assert.Null(DirectStart.Prepare(world, "GameMedium", 10));
        world.LoadSceneNow("GameMedium");
        Step();
        Assert.Equal(40, session.Progress.bestScoreEndless);
        // The level asked for replaces the saved 7 in memory, while the best score of 40 comes
        // from the file. Clearing the whole board matters because a win is when progress would
        // normally be saved.
        Assert.Equal(10, session.Progress.levelEasy);
        Assert.Same(BoardLayout.Medium, Driver.Kind.Layout);
        Run(1.2f);
        while (Board.TileCount > 0) PlayOnePair();
        Assert.Empty(files.Writes);
        Assert.False(files.Exists("/data/Tutorial.json"));
    }
}
