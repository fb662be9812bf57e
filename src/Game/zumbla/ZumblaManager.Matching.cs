using TileTiers.Engine;
using TileTiers.Game.Frontend;

using TileTiers.Game.Core;

namespace TileTiers.Game.Zumbla;

// Which tiles on the track are free, and what a matched pair does to the track.
public sealed partial class ZumblaManager
{
    /// <summary>
    /// A tile is free at either end of its row, or with an empty cell beside it in that row. Rows
    /// never block each other, not even where the track turns.
    /// </summary>
    public bool checkUnitActive(int index)
    {
        var (row, slot) = indexToPosition(index);
        if (row >= lengthheight || index < 0) return true;
        if (slot - 1 < 0 || slot + 1 >= lengthWidth) return true;
        if (arr2d_Object[row, slot - 1] != null) return arr2d_Object[row, slot + 1] == null;
        return true;
    }

    public void checkAllUnitActive()
    {
        for (var i = 0; i < listUnit.Count; i++) listUnit[i].setUnitActive();
    }

    public void activeUnitAt(int x, int y)
    {
        if (x >= 0 && x < lengthheight && y >= 0 && y < lengthWidth) arr2d_Object[x, y]?.setUnitActive();
    }

    protected override void selectedFirst() => Session.Sounds?.PlayTap();

    /// <summary>Both tiles leave the track at once, and their row neighbours may turn free without waiting for the next push.</summary>
    protected override void match2(GameObject go1, GameObject go2)
    {
        var first = go1.GetComponent<Zumbla_Unit>()!;
        var second = go2.GetComponent<Zumbla_Unit>()!;
        listUnit.Remove(first);
        listUnit.Remove(second);
        first.setCanNotTap();
        second.setCanNotTap();
        leaveTrack(first);
        leaveTrack(second);
        delayConnect(go1, go2);
    }

    void leaveTrack(Zumbla_Unit unit)
    {
        var (row, slot) = indexToPosition(unit.pointIndex);
        if (row >= lengthheight || unit.pointIndex < 0) return;
        arr2d_Object[row, slot] = null;
        activeUnitAt(row, slot - 1);
        activeUnitAt(row, slot + 1);
    }

    void delayConnect(GameObject go1, GameObject go2)
    {
        Session.Sounds?.PlayMatch();
        setScore();
        go1.Transform.ScaleTo(0f, timeMoveOut);
        go2.Transform.ScaleTo(0f, timeMoveOut);
        World.Destroy(go1, 0.3f);
        World.Destroy(go2, 0.3f);
    }
}
