using BenchmarkDotNet.Running;

namespace TileTiers.Bench;

public static class Program
{
    public const string Collections = "collections";

    /// <summary>
    /// Without arguments the whole suite runs (the switcher would otherwise wait for a choice typed
    /// in); "collections" counts garbage collections over frames of play; anything else goes to
    /// BenchmarkDotNet ("--list flat" lists the benchmarks, "--filter '*Shuffle*'" runs some).
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] == Collections) return PlayCollections.Run(Console.Out);
        if (args.Length == 0)
        {
            Console.WriteLine("Running every benchmark (about 10 minutes). To run some: -- --list flat, then -- --filter '*Name*'; " +
                $"-- {Collections} counts garbage collections over frames of play.");
            args = new[] { "--filter", "*" };
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
