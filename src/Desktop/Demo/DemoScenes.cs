using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>The host's own scenes: a demo to check drawing and input by eye, and a benchmark.</summary>
public static class DemoScenes
{
    public const string Demo = "Demo";
    public const string Bench = "Bench";

    public static void RegisterAll(World world)
    {
        if (!world.HasScene(Demo)) world.RegisterScene(Demo, DemoScene.Build);
        if (!world.HasScene(Bench)) world.RegisterScene(Bench, BenchScene.Build);
    }
}
