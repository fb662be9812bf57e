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

    /// <summary>A game left from its pause panel: game time goes again and nothing stays paused, so the home screen's music switch plays.</summary>
    public static void Leave(World world)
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
