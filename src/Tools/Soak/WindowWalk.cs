using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend;

namespace TileTiers.Tools.Soak;

/// <summary>
/// Walks the real window through level after level of the easy track while the levels play
/// themselves (--autoplay-levels with --autoplay-interval), so a long session's memory can be read
/// off a real window: each win panel is left a second after it shows by "Next level", and in turn
/// by a trip home (every tenth level, and every twentieth by way of an Endless game paused and left)
/// back into the track (the tutorial the first visit home shows is closed by its button). After each win it reports the resident memory; after the last it is done.
/// Called once a frame, after the world's step; what it presses lands in the next step.
/// </summary>
public sealed class WindowWalk
{
    const double PanelSeconds = 1.0;
    const double SettleSeconds = 0.6;

    enum Stage { Playing, OnWinPanel, HomeForTrack, HomeForEndless, InEndless, EndlessPaused }

    readonly int levels;
    readonly Func<long> residentBytes;
    readonly Action<string> report;
    Stage stage;
    double since;
    int won;

    public WindowWalk(int levels, Func<long> residentBytes, Action<string> report)
    {
        this.levels = levels;
        this.residentBytes = residentBytes;
        this.report = report;
    }

    /// <summary>Every level asked for has been won.</summary>
    public bool Done { get; private set; }

    public void AfterStep(World world)
    {
        if (Done) return;
        var now = world.Clock.UnscaledTime;
        switch (stage)
        {
            case Stage.Playing when ScenePresses.Shown(world, "Win panel") != null:
                won++;
                report($"walk: level {won} won in {world.ActiveSceneName}, resident {residentBytes() / (1024.0 * 1024.0):F1} MiB");
                if (won >= levels) { Done = true; return; }
                Enter(Stage.OnWinPanel, now);
                break;
            case Stage.OnWinPanel when now - since >= PanelSeconds:
                var trip = won % 10 == 0;
                if (!Press(world, trip ? "Home" : "Next level")) return;
                Enter(trip ? (won % 20 == 0 ? Stage.HomeForEndless : Stage.HomeForTrack) : Stage.Playing, now);
                break;
            case Stage.HomeForTrack or Stage.HomeForEndless when ScenePresses.Shown(world, "Tutorial panel") != null:
                // The first visit home shows the tutorial; its button comes after a few seconds.
                Press(world, "Tutorial OK");
                since = now;
                break;
            case Stage.HomeForTrack or Stage.HomeForEndless when world.ActiveSceneName == Screens.Home && now - since >= SettleSeconds:
                var endless = stage == Stage.HomeForEndless;
                var play = endless ? "Endless play" : "Easy track play";
                // The home list scrolls the card into sight, as a keyboard player's highlight does.
                if (ScenePresses.Shown(world, play) is not { } button) return;
                if (button.GetComponent<UIRect>() is { } rect) UIFocusMoves.Reveal(rect);
                if (!Press(world, play)) return;
                Enter(endless ? Stage.InEndless : Stage.Playing, now);
                break;
            case Stage.InEndless when ScenePresses.Shown(world, "Intro OK") != null:
                // The first Endless game shows its first-play card; the game waits until it is closed.
                Press(world, "Intro OK");
                since = now;
                break;
            case Stage.InEndless when world.ActiveSceneName == Screens.GameEndless && now - since >= 2 * SettleSeconds:
                world.Input.KeyDown(Key.P);
                Enter(Stage.EndlessPaused, now);
                break;
            case Stage.EndlessPaused when now - since >= SettleSeconds:
                if (!Press(world, "Home")) return;
                Enter(Stage.HomeForTrack, now);
                break;
        }
    }

    void Enter(Stage next, double now)
    {
        stage = next;
        since = now;
    }

    static bool Press(World world, string name)
    {
        if (ScenePresses.Shown(world, name) is not { } go || ScenePresses.AcceptsPress(go) != true) return false;
        ScenePresses.Click(world, go);
        return true;
    }
}
