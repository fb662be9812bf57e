using TileTiers.Engine;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Game.Scenes;

namespace TileTiers.Game;

/// <summary>The game's scenes and templates, registered by name; the desktop host calls this at start-up.</summary>
public static class GameScenes
{
    public const string FirstScene = SceneScript.Home;

    public static void RegisterAll(World world)
    {
        UnitTemplates.Register(world.Services.Resources);
        WinEffects.Register(world.Services.Resources);
        world.RegisterScene(SceneScript.Home, HomeScene.Build);
        LevelScene.Register(world);
        EndlessScene.Register(world);
        ZumblaScene.Register(world);
    }
}
