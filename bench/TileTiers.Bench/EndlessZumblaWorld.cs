using BenchmarkDotNet.Attributes;
using TileTiers.Engine;
using TileTiers.Game;
using TileTiers.Game.Frontend;

namespace TileTiers.Bench;

/// <summary>
/// A score-mode scene on the shipped resources, headless, opened as from the command line. The
/// resources are read where the repository keeps them, found upwards from the running program.
/// </summary>
public static class ModeSceneWorld
{
    public const float Frame = 1f / 60f;

    public static World Open(string scene)
    {
        GameRandom.Seed(12345);
        var store = new DiskResourceStore(FindResources());
        var world = new World(new EngineServices(new ResourceLoader(store), new MemoryFileStore("/data"), new FakeAudioDevice(), new FakeOs()));
        GameScenes.RegisterAll(world);
        var problem = DirectStart.Prepare(world, scene, null);
        if (problem != null) throw new InvalidOperationException(problem);
        world.LoadSceneNow(scene);
        world.Step(Frame);
        return world;
    }

    static string FindResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "Assets", "Resources");
            if (Directory.Exists(Path.Combine(candidate, "UI"))) return candidate;
        }
        throw new DirectoryNotFoundException("Assets/Resources not found above " + AppContext.BaseDirectory);
    }
}

/// <summary>One frame of a prepared score-mode scene: the world's step alone, and with the list of things to draw.</summary>
[MemoryDiagnoser, MedianColumn]
public abstract class ModeFrameBenchmark
{
    World world = null!;
    readonly DrawList drawList = new();
    DrawListBuilder builder = null!;

    /// <summary>Opens the scene and sets up the steady play to measure.</summary>
    protected abstract World Prepare();

    [GlobalSetup]
    public void Setup()
    {
        world = Prepare();
        builder = new DrawListBuilder(world);
        world.Run(4f, ModeSceneWorld.Frame); // past the best label's change
    }

    [Benchmark]
    public void Step() => world.Step(ModeSceneWorld.Frame);

    [Benchmark]
    public void StepAndDrawList()
    {
        world.Step(ModeSceneWorld.Frame);
        builder.Build(drawList);
    }
}
