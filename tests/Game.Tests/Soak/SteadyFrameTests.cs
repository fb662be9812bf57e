using TileTiers.Engine;
using TileTiers.Game.Endless;
using TileTiers.Game.Levels;
using TileTiers.Game.ScoreModes;
using Xunit;

namespace TileTiers.Game.Tests.Soak;

/// <summary>
/// A frame in which nothing new happens allocates nothing, in every scene: the home screen, a level
/// of each layout at rest (the clock draining on the hard track), and the score modes between one
/// arriving line or batch of tiles and the next. Garbage made every frame would pile up into
/// collections, and collections into hitches.
/// </summary>
[Collection(MeasuredAlone.Name)]
public sealed class SteadyFrameTests : ScoreModeTest
{
    // Twenty seconds: past a push of the Zumbla track and several Endless lines.
    const int Frames = 1200;

    [Theory]
    [InlineData("Home")]
    [InlineData("GameEasy")]
    [InlineData("GameMedium")]
    [InlineData("GameHard")]
    [InlineData("GameMaster")]
    [InlineData("GameEndless")]
    [InlineData("GameZumbla")]
    public void A_frame_in_which_nothing_new_happens_allocates_nothing(string scene)
    {
        switch (scene)
        {
            case "Home": OpenHome(); break;
            case "GameEasy": OpenLevel(Track.Easy, 9); break;
            case "GameMedium": OpenLevel(Track.Easy, 10); break;
            case "GameHard": OpenLevel(Track.Hard, 9); break;
            case "GameMaster": OpenLevel(Track.Hard, 10); break;
            case "GameEndless": OpenEndless(); break;
            default: OpenZumbla(); break;
        }
        Assert.Equal(scene, world.ActiveSceneName);
        var drawList = new DrawList();
        var builder = new DrawListBuilder(world);
        // Past the opening, the first fades and the best score's label; every method has run.
        for (var i = 0; i < 4 * 60; i++) StepAndDraw(builder, drawList);

        long quiet = 0;
        var allocating = new List<int>();
        for (var i = 0; i < Frames; i++)
        {
            var (tiles, tweens, sequences) = Running();
            var before = GC.GetAllocatedBytesForCurrentThread();
            StepAndDraw(builder, drawList);
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            // A line or a batch entering, or a push along the track, makes its tiles and their moves.
            var after = Running();
            if (used == 0 || after.tiles != tiles || after.tweens > tweens || after.sequences > sequences) continue;
            quiet += used;
            allocating.Add(i);
        }
        Assert.True(quiet == 0, $"{allocating.Count} of {Frames} quiet frames allocated {quiet} bytes (frames {string.Join(", ", allocating.Take(10))})");
    }

    (int tiles, int tweens, int sequences) Running() =>
        (world.FindAllWithTag(ScoreModeTile.TagUnit).Count, world.Tweens.ActiveCount, world.Sequences.Count);

    void StepAndDraw(DrawListBuilder builder, DrawList list)
    {
        world.Step(SceneTest.Frame);
        builder.Build(list);
    }
}

/// <summary>
/// Tests that measure the process, its managed heap or the allocations of a thread, run after the
/// others and one at a time: tests running beside them would be measured with them (their garbage
/// on the heap, methods compiled again while a frame runs).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
