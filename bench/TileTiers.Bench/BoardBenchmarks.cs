using BenchmarkDotNet.Attributes;
using TileTiers.Game.Boards;

namespace TileTiers.Bench;

/// <summary>The pair search on a full board of each layout.</summary>
[MemoryDiagnoser, MedianColumn]
public class PairSearchBenchmarks
{
    [ParamsSource(nameof(Layouts))]
    public BoardLayout Layout = null!;

    public static IEnumerable<BoardLayout> Layouts => BenchBoards.Layouts;

    Board board = null!;

    [GlobalSetup]
    public void Setup() => board = BenchBoards.Build(Layout);

    [Benchmark]
    public Cell[] FreePair() => board.FreePair();
}

/// <summary>Working out the free state of every tile of a full Medium board (512 tiles).</summary>
[MemoryDiagnoser, MedianColumn]
public class FreeEvaluationBenchmarks
{
    Board board = null!;

    [GlobalSetup]
    public void Setup() => board = BenchBoards.Build(BoardLayout.Medium);

    [Benchmark]
    public void EvaluateEveryTile()
    {
        var tiles = board.Tiles;
        for (var i = 0; i < tiles.Count; i++) tiles[i].CheckFree();
    }
}

/// <summary>The shuffle of a 144-tile board until a free pair exists.</summary>
[MemoryDiagnoser, MedianColumn]
public class ShuffleBenchmarks
{
    [ParamsSource(nameof(Layouts))]
    public BoardLayout Layout = null!;

    public static IEnumerable<BoardLayout> Layouts => BenchBoards.Layouts;

    Board board = null!;

    [GlobalSetup]
    public void Setup() => board = BenchBoards.Build(Layout, 144);

    [Benchmark]
    public void Shuffle() => board.Shuffle();
}
