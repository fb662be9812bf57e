using TileTiers.Engine;

namespace TileTiers.Game;

/// <summary>The game's scenes, registered by name; the desktop host calls this at start-up.</summary>
public static class GameScenes
{
    public static void RegisterAll(World world) { }

    public const string FirstScene = "Home";
}
