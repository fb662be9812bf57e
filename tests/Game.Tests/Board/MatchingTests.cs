/*
 * Checks what the second click of a match sets off. clickOne stores the first cell and clickTwo
 * removes the pair, updates the free flags and then reports to the driver: supportConnect,
 * followed by winGame on an empty board or refreshMatrix when no free pair is left. StubDriver
 * records these calls in order, so the tests compare the whole list and an extra request fails
 * them as well.
 */
using TileTiers.Game.Board;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.Board;

[Collection(GameStateCollection.Name)]
public sealed class MatchingTests : GameStateTest
{
    readonly StubDriver driver;

    /// <summary>
    /// xUnit makes a new instance for each test, so the driver starts with no recorded calls.
    /// </summary>
    public MatchingTests() => driver = StubDriver.Create(world);

    /// <summary>
    /// The removal and the calls to the driver are done when the second click returns, so callers
    /// can assert without stepping the world.
    /// </summary>
    static void Match(StubTile a, StubTile b)
    {
        ConnectStatic.clickOne(a.vectorUnit);
        ConnectStatic.clickTwo(b.vectorUnit);
    }

    [Fact]
    public void Removing_the_last_pair_wins_without_searching()
    {
        var t = Boards.Place(world, ModeGame.Hard, (0, 0, 0, 1), (2, 5, 5, 1));
        Match(t[0], t[1]);
        // An empty board has no free pair either, so the win has to be settled before the search,
        // or a shuffle would be asked for as well.
        Assert.Equal(new[] { "supportConnect", "winGame" }, driver.calls);
        Assert.Equal(new[] { t[0].GameObject, t[1].GameObject }, driver.removed);
        Assert.Equal(0, ConnectStatic.amountUnit);
        Boards.AssertConsistent();
    }

    [Fact]
    public void A_removal_that_leaves_no_free_pair_asks_for_one_shuffle()
    {
        // Left: two 2s stacked; right: a pair of 1s.
        var t = Boards.Place(world, ModeGame.Easy, (0, 0, 0, 2), (1, 0, 0, 2), (0, 5, 5, 1), (0, 5, 6, 1));
        Match(t[2], t[3]);
        // Of the two stacked 2s only one is free, so equal values alone do not make a pair.
        Assert.Equal(new[] { "supportConnect", "refreshMatrix" }, driver.calls);
        Boards.AssertConsistent();
    }

    [Fact]
    public void A_removal_that_leaves_a_free_pair_asks_for_nothing_more()
    {
        // The 2s lie at y 0 and 2 with an empty cell between them, so neither hems the other in
        // and both are free.
        var t = Boards.Place(world, ModeGame.Easy, (0, 0, 0, 2), (0, 0, 2, 2), (0, 5, 5, 1), (0, 5, 6, 1));
        Match(t[2], t[3]);
        Assert.Equal(new[] { "supportConnect" }, driver.calls);
    }

    [Fact]
    public void A_removed_pair_frees_the_tile_it_hemmed_in_before_the_search()
    {
        // The 5 at y 3 is shut in by the 3s at y 2 and 4. A search made before the flags are
        // updated would find one free 5 and wrongly ask for a shuffle.
        var t = Boards.Place(world, ModeGame.Master, (0, 1, 2, 3), (0, 1, 3, 5), (0, 1, 4, 3), (0, 6, 0, 5));
        Assert.False(ConnectStatic.activeAtVector(0, 1, 3));
        Match(t[0], t[2]);
        Assert.True(t[1].shownActive);
        Assert.True(ConnectStatic.activeAtVector(0, 1, 3));
        Assert.Equal(new[] { "supportConnect" }, driver.calls);
        var pair = ConnectStatic.hasConnect_Master();
        Assert.Equal(("0_1_3", "0_6_0"), (pair[0].toString(), pair[1].toString()));
    }

    [Fact]
    public void Both_removed_cells_are_emptied_and_the_selection_ends_without_glow()
    {
        // The two 1s stay behind so that the match does not end the level; both lie in layer 0,
        // which gives the count of 2 there.
        var t = Boards.Place(world, ModeGame.Medium, (0, 0, 0, 4), (2, 3, 3, 4), (0, 7, 8, 1), (0, 7, 0, 1));
        t[0].glow = true;
        Match(t[0], t[1]);
        Assert.Equal(0, ConnectStatic.valueAtVector(0, 0, 0));
        Assert.Null(ConnectStatic.objectAtVector(2, 3, 3));
        Assert.False(ConnectStatic.activeAtVector(2, 3, 3));
        Assert.Equal(new[] { 2, 0, 0, 0, 0, 0, 0, 0 }, ConnectStatic.lengthUnitsAllMatrix);
        Assert.True(ConnectStatic.vectorUnit1.isEmpty() && ConnectStatic.vectorUnit2.isEmpty());
        Assert.DoesNotContain(t[0], ConnectStatic.arrObject);
    }

    [Fact]
    public void Reset_switches_off_the_glow_of_the_selected_tile()
    {
        var t = Boards.Place(world, ModeGame.Easy, (0, 0, 0, 4), (0, 0, 2, 5));
        ConnectStatic.clickOne(t[0].vectorUnit);
        t[0].glow = true;
        // Asked with a new VectorUnit, so the selection is compared by its coordinates and not by
        // reference.
        Assert.True(ConnectStatic.isUnitOne(new VectorUnit(0, 0, 0)));
        Assert.False(ConnectStatic.isEqualValue(t[0].vectorUnit, t[1].vectorUnit));
        // The glow must be switched off through the stored coordinate before that is emptied, as
        // it is the only link to the tile.
        ConnectStatic.resetClick();
        Assert.False(t[0].glow);
        Assert.True(ConnectStatic.vectorUnit1.isEmpty());
    }

    [Fact]
    public void A_stale_selection_removes_nothing()
    {
        var t = Boards.Place(world, ModeGame.Easy, (0, 0, 0, 4), (0, 0, 2, 4));
        // Cell 0_5_5 holds no tile. The second click then logs one error and leaves the tiles,
        // counts and driver alone, instead of removing half a pair.
        ConnectStatic.clickOne(new VectorUnit(0, 5, 5));
        ConnectStatic.clickTwo(t[1].vectorUnit);
        Assert.Empty(driver.calls);
        Assert.Equal(2, ConnectStatic.amountUnit);
        Assert.Single(log.Errors);
        Boards.AssertConsistent();
    }
}
