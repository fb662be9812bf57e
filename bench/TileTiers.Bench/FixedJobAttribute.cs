using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace TileTiers.Bench;

/// <summary>
/// A job with fixed counts for the scene benchmarks, whose iteration set-up prepares a scene state:
/// one process, a known number of warm-up and measured iterations, and a given number of calls
/// per iteration (no pilot stage, no unrolling). A class may carry several, each run in a process
/// of its own. A job named on the command line (--job) runs beside them, not instead of them, and
/// its counts mean nothing to these benchmarks: run them without --job.
/// </summary>
/// <remarks>
/// The runtime first compiles a method quickly and recompiles it optimised only after some thirty
/// calls, and only once no new method has been compiled for 100 ms. Code that runs once per level
/// opening or per shuffle therefore stays in its first form for the first levels of a run: a short
/// warm-up measures those levels (the player's first minutes). In a benchmark process, which never
/// rests between frames the way the window does, the 100 ms of quiet can fail to come for a long
/// time, so a job that should measure optimised code asks for the recompiling to start at once
/// (<see cref="Recompiled"/>: DOTNET_TC_CallCountingDelayMs=0).
/// </remarks>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class FixedJobAttribute : Attribute, IConfigSource
{
    public FixedJobAttribute(string id, int warmup, int iterations, int invocations = 1, bool recompiled = false)
    {
        Recompiled = recompiled;
        var job = Job.Default
            .WithLaunchCount(1)
            .WithWarmupCount(warmup)
            .WithIterationCount(iterations)
            .WithInvocationCount(invocations)
            .WithUnrollFactor(1)
            .WithId(id);
        if (recompiled) job = job.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0"));
        Config = ManualConfig.CreateEmpty().AddJob(job);
    }

    /// <summary>Whether methods are recompiled optimised as soon as they have been called often enough.</summary>
    public bool Recompiled { get; }

    public IConfig Config { get; }
}
