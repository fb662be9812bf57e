using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Tools.Soak;

/// <summary>What the soak has played and checked so far.</summary>
public sealed class SoakCounts
{
    /// <summary>Levels won, by layout (Easy, Medium, Hard, Master).</summary>
    public readonly int[] LevelsWon = new int[4];

    public int LevelsWonInAll => LevelsWon.Sum();
    public int LevelsLeft;
    public int ClockLosses;
    public int PairsTaken;
    public int MisPresses;
    public int Pauses;
    public int Hints;
    public int ShufflesAsked;
    public int BoardChecks;

    public int EndlessGames;
    public int ZumblaGames;
    public int ModePresses;
    public int ModePairs;
    public int BestEndless;
    public int BestZumbla;

    public void Won(BoardLayout layout) => LevelsWon[layout.Index]++;
}

/// <summary>
/// The development log while the soak runs: lines counted and the first few kept, where they
/// came from in front. An error line fails the run: the game logs one only when something went wrong.
/// </summary>
public sealed class SoakLog : DevLog.ISink
{
    const int Kept = 20;

    readonly List<string> errors = new();
    readonly List<string> plain = new();

    public int PlainLines { get; private set; }
    public int ErrorLines { get; private set; }
    public IReadOnlyList<string> FirstErrors => errors;
    public IReadOnlyList<string> FirstPlain => plain;

    /// <summary>Where the run is, put before each kept error line.</summary>
    public string Where { get; set; } = "";

    public void Write(bool isError, string line)
    {
        var kept = isError ? errors : plain;
        if (isError) ErrorLines++;
        else PlainLines++;
        if (kept.Count < Kept) kept.Add($"{Where}: {line}");
    }
}
