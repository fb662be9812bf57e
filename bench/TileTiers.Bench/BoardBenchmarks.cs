using BenchmarkDotNet.Attributes;
using TileTiers.Game.Board;
using TileTiers.Game.Core;

namespace TileTiers.Bench;

/// <summary>The pair search on a full board of each layout.</summary>
[MemoryDiagnoser, MedianColumn]
public class PairSearchBenchmarks
{
    [Params(ModeGame.Easy, ModeGame.Medium, ModeGame.Hard, ModeGame.Master)]
    public ModeGame Layout;

    [GlobalSetup]
    public void Setup() => BenchBoards.Build(Layout);

    [Benchmark]
    public VectorUnit[] hasConnect() => Layout switch
    {
        ModeGame.Easy => ConnectStatic.hasConnect_Easy(),
        ModeGame.Medium => ConnectStatic.hasConnect_Medium(),
        ModeGame.Hard => ConnectStatic.hasConnect_Hard(),
        _ => ConnectStatic.hasConnect_Master(),
    };
}

/// <summary>Working out the free state of every tile of a full Medium board (512 tiles).</summary>
[MemoryDiagnoser, MedianColumn]
public class FreeEvaluationBenchmarks
{
    [GlobalSetup]
    public void Setup() => BenchBoards.Build(ModeGame.Medium);

    [Benchmark]
    public void EvaluateEveryTile()
    {
        var tiles = ConnectStatic.arrObject;
        for (var i = 0; i < tiles.Count; i++) tiles[i].checkActice();
    }
}

/// <summary>The shuffle of a 144-tile board until a free pair exists.</summary>
[MemoryDiagnoser, MedianColumn]
public class ShuffleBenchmarks
{
    [Params(ModeGame.Easy, ModeGame.Medium, ModeGame.Hard, ModeGame.Master)]
    public ModeGame Layout;

    [GlobalSetup]
    public void Setup() => BenchBoards.Build(Layout, 144);

    [Benchmark]
    public void Refresh()
    {
        switch (Layout)
        {
            case ModeGame.Easy: ConnectStatic.Refresh_Easy(); break;
            case ModeGame.Medium: ConnectStatic.Refresh_Medium(); break;
            case ModeGame.Hard: ConnectStatic.Refresh_Hard(); break;
            default: ConnectStatic.Refresh_Master(); break;
        }
    }
}
