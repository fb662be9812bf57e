using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

// The match animation, the gathering of the last tiles and the Medium re-stacking.
public sealed partial class LevelDriver
{
    const float MeetingOffset = 0.71f;
    const float SpringApart = 2f;
    const float CarrierScale = 1.5f;

    /// <summary>
    /// A matched pair springs apart, claps together, flies off to a fly-away anchor with its carrier
    /// and is gone 1.3 s after the touch. The board has already let go of both tiles; the carrier is a
    /// child of the board object, hidden with it while the game is paused.
    /// </summary>
    IEnumerator MatchFlight(GameObject go1, GameObject go2)
    {
        var p1 = Flat(go1.Transform.Position);
        var p2 = Flat(go2.Transform.Position);
        var mid = (p1 + p2) / 2f;
        var vt2CenterLeft = mid + new Vector2(-MeetingOffset, 0);
        var vt2CenterRight = mid + new Vector2(MeetingOffset, 0);
        var (goLeft, goRight) = p1.X > p2.X ? (go2, go1) : (go1, go2);

        World.Tweens.Complete(goLeft.Transform);
        World.Tweens.Complete(goRight.Transform);
        if (goRight.GetComponent<SpriteRenderer>() is { } ownRenderer) ownRenderer.SortingOrder += 1;

        // The carrier belongs to the board, where it starts, so a pause hides a pair in flight with the board.
        var board = BoardObject?.Transform;
        var carrierAt = (go1.Transform.Position + go2.Transform.Position) / 2f;
        var goParent = World.Instantiate(Session.PairCarrier, board, carrierAt) ?? World.CreateObject("GameObjectEffect", board);
        goParent.Transform.Position = carrierAt;
        goLeft.Transform.SetParent(goParent.Transform);
        goRight.Transform.SetParent(goParent.Transform);
        goParent.Transform.ScaleTo(CarrierScale, Tunables.MatchGrowSeconds);
        goLeft.Transform.MoveTo(new Vector3(vt2CenterLeft + new Vector2(-SpringApart, 0), 0), Tunables.MatchSpringSeconds);
        goRight.Transform.MoveTo(new Vector3(vt2CenterRight + new Vector2(SpringApart, 0), 0), Tunables.MatchSpringSeconds);
        yield return SpringWait;

        goLeft.Transform.MoveTo(new Vector3(vt2CenterLeft, 0), Tunables.MatchClapSeconds);
        goRight.Transform.MoveTo(new Vector3(vt2CenterRight, 0), Tunables.MatchClapSeconds);
        Session.Sounds?.PlayMatch();
        yield return ClapWait;

        if (FlyAwayCount > 0)
        {
            var target = FlyAwayAnchors[World.Random.Range(0, FlyAwayCount)];
            goParent.Transform.MoveTo(target.Transform.Position, Tunables.MatchFlySeconds);
        }
        yield return FlyWait;
        World.Destroy(goParent, 0.1f);
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>The last few tiles go to the layout's slots on the bottom layer, every one of them free.</summary>
    void GatherLastTiles() => Board.GatherAllTiles();

    /// <summary>
    /// A re-stacking layout (Medium), when at most one tile is free: every tile is packed onto the even layers from the top
    /// down, under that layer's anchor, before the pictures are dealt anew. The new stack leans from other layers than the
    /// level did, so the anchors are centred on it first.
    /// </summary>
    public void Restack()
    {
        var tiles = Board.Tiles;
        var targets = new Cell[tiles.Count];
        var places = new Vector2[tiles.Count];
        for (var j = 0; j < tiles.Count; j++) targets[j] = Layout.RestackingCell(j);
        CentreStack(targets);
        for (var j = 0; j < tiles.Count; j++)
        {
            var cell = targets[j];
            var anchor = LayerAnchors[cell.Layer].Transform;
            places[j] = Flat(anchor.Position) + Layout.LocalPosition(cell.Row, cell.Column);
            tiles[j].GameObject.Transform.SetParent(anchor);
        }
        Board.RelocateAllTiles(targets, places);
    }
}
