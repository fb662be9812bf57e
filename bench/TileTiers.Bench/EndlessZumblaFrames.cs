using BenchmarkDotNet.Attributes;

namespace TileTiers.Bench;

/// <summary>
/// One frame of a score mode in steady play, opened from the home screen as a player does and then
/// set up by the benchmark: the world's step alone, and the whole frame with its draw list.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public abstract class ModeFrameBenchmark
{
    SceneRig rig = null!;

    protected abstract string Scene { get; }

    /// <summary>Turns the freshly started game into the steady play to measure.</summary>
    protected abstract void Prepare(SceneRig rig);

    [GlobalSetup]
    public void Setup()
    {
        rig = new SceneRig();
        rig.OpenHome();
        rig.World.LoadScene(Scene);
        rig.Frame(); // built at the end of this frame
        rig.Frame(); // and started in this one
        Prepare(rig);
        rig.Frames(4 * 60); // past the best label's change
    }

    [Benchmark]
    public void Step() => rig.Step();

    [Benchmark]
    public void StepAndDrawList() => rig.Frame();
}
