using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Game.Scenes;

namespace TileTiers.Game;

/// <summary>The game's scenes and templates, registered by name, and the one way a run of the game begins.</summary>
public static class GameScenes
{
    public const string FirstScene = Screens.Home;

    /// <summary>
    /// A fresh game in <paramref name="world"/>: a new session made the world's service, and every
    /// scene and template registered. The app, the soak and the tests all start here.
    /// </summary>
    public static GameSession StartSession(World world)
    {
        var session = GameSession.Start(world);
        RegisterAll(world);
        return session;
    }

    public static void RegisterAll(World world)
    {
        TileTemplates.Register(world.Services.Resources);
        WinEffects.Register(world.Services.Resources);
        world.RegisterScene(Screens.Home, HomeScene.Build);
        LevelScene.Register(world);
        EndlessScene.Register(world);
        ZumblaScene.Register(world);
    }
}
