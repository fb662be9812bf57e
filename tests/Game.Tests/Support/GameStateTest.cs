using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using Xunit;

namespace TileTiers.Game.Tests;

/// <summary>Every test that touches the process-wide game state runs in this one collection, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}

/// <summary>
/// A fresh app: game state and board reset, a headless world on in-memory services, a fixed
/// random seed and a recording log. The progress record is the first-start one.
/// </summary>
public abstract class GameStateTest : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly DevLog.ISink previousSink = DevLog.Sink;
    protected readonly DevLog.RecordingSink log = new();
    protected readonly MemoryResourceStore resources = new();
    protected readonly MemoryFileStore files = new("/data");
    protected readonly FakeAudioDevice audio = new();
    protected readonly FakeOs os = new();
    protected readonly World world;

    protected GameStateTest()
    {
        GameStatic.reset();
        ConnectStatic.reset();
        AudioStatic.audioStatic = null;
        MusicStatic.musicStatic = null;
        GameRandom.Seed(20261223);
        DevLog.Sink = log;
        world = new World(new EngineServices(new ResourceLoader(resources), files, audio, os));
        GameStatic.init(world);
        GameStatic.dataSpec = new DataSpec();
        GameStatic.tutorialSpec = new TutorialSpec();
    }

    public virtual void Dispose()
    {
        DevLog.Sink = previousSink;
        GameRandom.Unseed();
        GameStatic.reset();
        ConnectStatic.reset();
    }

    /// <summary>A scene named "Test" built by <paramref name="build"/>, loaded now.</summary>
    protected void LoadScene(Action<World> build, string name = "Test")
    {
        world.RegisterScene(name, build);
        world.LoadSceneNow(name);
    }
}
