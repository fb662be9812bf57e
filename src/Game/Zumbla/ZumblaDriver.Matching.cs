using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

using TileTiers.Game.ScoreModes;

namespace TileTiers.Game.Zumbla;

// Which tiles on the track are free, and what a matched pair does to the track.
public sealed partial class ZumblaDriver
{
    /// <summary>
    /// A tile is free at either end of its row, or with an empty cell beside it in that row. Rows
    /// never block each other, not even where the track turns.
    /// </summary>
    public bool CheckUnitActive(int index)
    {
        var (row, slot) = IndexToPosition(index);
        if (row >= Rows || index < 0) return true;
        if (slot - 1 < 0 || slot + 1 >= Columns) return true;
        if (Cells[row, slot - 1] != null) return Cells[row, slot + 1] == null;
        return true;
    }

    public void CheckAllUnitActive()
    {
        for (var i = 0; i < ListUnit.Count; i++) ListUnit[i].CheckFree();
    }

    public void ActiveUnitAt(int x, int y)
    {
        if (x >= 0 && x < Rows && y >= 0 && y < Columns) Cells[x, y]?.CheckFree();
    }

    protected override void SelectedFirst() => Session.Sounds?.PlayTap();

    /// <summary>Both tiles leave the track at once, and their row neighbours may turn free without waiting for the next push.</summary>
    protected override void Match(GameObject go1, GameObject go2)
    {
        var first = go1.GetComponent<ZumblaTile>()!;
        var second = go2.GetComponent<ZumblaTile>()!;
        ListUnit.Remove(first);
        ListUnit.Remove(second);
        first.LeavePlay();
        second.LeavePlay();
        LeaveTrack(first);
        LeaveTrack(second);
        MatchFlight(go1, go2);
    }

    void LeaveTrack(ZumblaTile unit)
    {
        var (row, slot) = IndexToPosition(unit.PointIndex);
        if (row >= Rows || unit.PointIndex < 0) return;
        Cells[row, slot] = null;
        ActiveUnitAt(row, slot - 1);
        ActiveUnitAt(row, slot + 1);
    }

    void MatchFlight(GameObject go1, GameObject go2)
    {
        Session.Sounds?.PlayMatch();
        AddPairToScore();
        go1.Transform.ScaleTo(0f, TimeMoveOut);
        go2.Transform.ScaleTo(0f, TimeMoveOut);
        World.Destroy(go1, 0.3f);
        World.Destroy(go2, 0.3f);
    }
}
