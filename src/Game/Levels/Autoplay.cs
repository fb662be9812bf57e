using TileTiers.Engine;
using TileTiers.Game.Boards;

namespace TileTiers.Game.Levels;

/// <summary>
/// Plays one move of a level by itself, for running through levels quickly (--autoplay): the A key
/// plays a move (Space selects the tile under the keyboard's focus), and with an interval a move is
/// also played every so often. The move is the
/// board's own pair search, tapped through the same pair rule as a player's two taps.
/// </summary>
public sealed class Autoplay
{
    readonly LevelDriver driver;
    readonly float? intervalSeconds;
    float untilNext;

    public Autoplay(LevelDriver driver, float? intervalSeconds)
    {
        this.driver = driver;
        this.intervalSeconds = intervalSeconds;
        untilNext = intervalSeconds ?? 0f;
    }

    /// <summary>Called every frame by the driver.</summary>
    public void Update()
    {
        var world = driver.World;
        if (world.Input.TakeKeyDown(Key.A)) PlayOneMove();
        if (intervalSeconds is not { } every) return;
        untilNext -= world.Clock.DeltaTime;
        if (untilNext > 0f) return;
        untilNext = every;
        PlayOneMove();
    }

    /// <summary>Removes one free pair exactly as two taps would; nothing when a tap would not be taken or no pair is free.</summary>
    public void PlayOneMove()
    {
        if (!driver.TakesTaps) return;
        var board = driver.Board;
        var pair = board.FreePair();
        if (pair[0].IsEmpty()) return;
        if (board.TileAt(pair[0]) is not LevelTile first || board.TileAt(pair[1]) is not LevelTile second) return;
        // Silent, unlike a player's taps: a level playing itself is not a player tapping.
        board.EndSelection();
        board.Tap(first);
        board.Tap(second);
    }
}
