using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Tools.TestScenes;

/// <summary>
/// Plays one move of a layered level by itself, for running through levels quickly. Dormant in
/// the scenes as built; <see cref="enabledForRun"/> (--autoplay) wakes it, and then the space key
/// plays a move, and with <see cref="intervalSeconds"/> a move is also played every so often.
/// </summary>
public sealed class testConnect : Component
{
    /// <summary>Switched on for the whole run by the command line.</summary>
    public static bool enabledForRun;

    /// <summary>Seconds of game time between moves played by themselves; none plays only on the space key.</summary>
    public static float? intervalSeconds;

    float untilNext;

    protected override void Awake()
    {
        if (!enabledForRun) GameObject.SetActive(false);
        untilNext = intervalSeconds ?? 0f;
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Space)) clickButtonTest();
        if (intervalSeconds is not { } every) return;
        untilNext -= World.Clock.DeltaTime;
        if (untilNext > 0f) return;
        untilNext = every;
        clickButtonTest();
    }

    /// <summary>Removes one free pair exactly as two taps would; nothing when a tap would not be taken or no pair is free.</summary>
    public void clickButtonTest()
    {
        if (GameStatic.isPause || !GameStatic.isClickable || ConnectStatic.layout == null) return;
        if (GameStatic.modeGame is not (ModeGame.Easy or ModeGame.Medium or ModeGame.Hard or ModeGame.Master)) return;
        var pair = ConnectStatic.PairOf(BoardLayout.Of(GameStatic.modeGame));
        if (pair[0].isEmpty()) return;
        var first = ConnectStatic.objectAtVector(pair[0]) as UnitScript;
        var second = ConnectStatic.objectAtVector(pair[1]) as UnitScript;
        if (first == null || second == null) return;
        ConnectStatic.resetClick();
        first.setValueDestroy();
        second.setValueDestroy();
        ConnectStatic.vectorUnit1 = first.vectorUnit;
        ConnectStatic.clickTwo(second.vectorUnit);
    }
}
