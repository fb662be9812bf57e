using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// Pausing and continuing a game, the same in the level scenes and the score modes: the screen's
/// sleep, the music, the click, game time stopped or going, the touch gate, and the panel and button
/// swapped. A level also hides its board while paused, the pairs still flying off it included; a score
/// mode hides the drawing of its field itself.
/// </summary>
public static class GamePause
{
    public static void Pause(World world, GameObject buttonPause, GameObject panelPause, GameObject? hiddenWhilePaused = null)
    {
        var session = GameSession.Of(world);
        session.DefaultSleep();
        session.Music?.Pause();
        session.Sounds?.PlayClick();
        world.Clock.TimeScale = 0f;
        session.IsPaused = true;
        hiddenWhilePaused?.SetActive(false);
        buttonPause.SetActive(false);
        panelPause.SetActive(true);
    }

    /// <summary>Game time stands and the tiles take no taps, with nothing else changed: a card the game waits for.</summary>
    public static void Hold(World world)
    {
        world.Clock.TimeScale = 0f;
        GameSession.Of(world).IsPaused = true;
    }

    /// <summary>
    /// Game time goes again and nothing stays paused: after such a card, and when a game is left from
    /// its pause panel (so the home screen's music switch plays).
    /// </summary>
    public static void Release(World world)
    {
        world.Clock.TimeScale = 1f;
        GameSession.Of(world).IsPaused = false;
    }

    public static void Continue(World world, GameObject buttonPause, GameObject panelPause, GameObject? hiddenWhilePaused = null)
    {
        var session = GameSession.Of(world);
        session.NeverSleep();
        world.Clock.TimeScale = 1f;
        session.Sounds?.PlayClick();
        session.Music?.Continue();
        session.IsPaused = false;
        hiddenWhilePaused?.SetActive(true);
        panelPause.SetActive(false);
        buttonPause.SetActive(true);
    }
}
