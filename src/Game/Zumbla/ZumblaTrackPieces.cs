using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.ScoreModes;

namespace TileTiers.Game.Zumbla;

/// <summary>
/// The track piece templates: a cell is one column wide and one row step high, so the channels of
/// neighbouring rows meet where the track turns. The corners are named by where they sit on the
/// track (RightDown: the right end of a row running right, turning up). The end piece is a pit
/// reached from below, with the end line across its lip.
/// </summary>
public static class ZumblaTrackPieces
{
    public const string Row = "Zumbla/Row";
    public const string LeftDown = "Zumbla/LeftDown";
    public const string LeftTop = "Zumbla/LeftTop";
    public const string RightDown = "Zumbla/RightDown";
    public const string RightTop = "Zumbla/RightTop";
    public const string End = "Zumbla/End";

    public static readonly Vector2 CellSize = new(1f, Tunables.RowPitch);

    /// <summary>Below the tiles, above the backdrop.</summary>
    const int SortingOrder = -10;

    /// <summary>The end point stands this far above the last row's height.</summary>
    const float EndRise = Tunables.RowPitch + 0.5f;

    /// <summary>The end line lies across the pit's lip: a tile on the last cell stays clear of it, one on the end point covers it.</summary>
    public static readonly Vector2 EndLineAt = new(0f, -0.34f);
    public static readonly Vector2 EndLineSize = new(0.9f, 0.16f);

    public static void Register(ResourceLoader resources)
    {
        resources.RegisterTemplate(Row, w => Piece(w, "Row", "UI/TrackStraight"));
        // The art's corners join two edges: 0 right–bottom, 1 bottom–left, 2 left–top, 3 top–right.
        resources.RegisterTemplate(LeftTop, w => Piece(w, "LeftTop", "UI/TrackCorner0"));
        resources.RegisterTemplate(RightTop, w => Piece(w, "RightTop", "UI/TrackCorner1"));
        resources.RegisterTemplate(RightDown, w => Piece(w, "RightDown", "UI/TrackCorner2"));
        resources.RegisterTemplate(LeftDown, w => Piece(w, "LeftDown", "UI/TrackCorner3"));
        resources.RegisterTemplate(End, BuildEnd);
    }

    static GameObject Piece(World world, string name, string sprite)
    {
        var go = world.CreateObject(name);
        Drawn(go, sprite, CellSize, SortingOrder);
        return go;
    }

    static SpriteRenderer Drawn(GameObject go, string sprite, Vector2 size, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = go.World.Services.Resources.LoadSprite(sprite);
        r.Size = size;
        r.SortingOrder = order;
        return r;
    }

    static GameObject BuildEnd(World world)
    {
        var go = world.CreateObject("End piece");
        // The pit art comes in from the left: turned a quarter, it is entered from below.
        var pit = world.CreateObject("Pit", go.Transform);
        pit.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Drawn(pit, "UI/TrackEnd", Vector2.One, SortingOrder);

        // An upright channel from the last row's corner up to the pit.
        var reach = EndRise - CellSize.Y / 2f - 0.5f;
        var approach = world.CreateObject("Approach", go.Transform);
        approach.Transform.LocalPosition = new Vector3(0, -0.5f - reach / 2f, 0);
        approach.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Drawn(approach, "UI/TrackStraight", new Vector2(reach, 1f), SortingOrder);

        var band = world.CreateObject("End band", go.Transform);
        band.Transform.LocalPosition = new Vector3(EndLineAt, 0);
        Drawn(band, "UI/EndLine", EndLineSize, SortingOrder + 1);

        var line = world.CreateObject("End line", go.Transform);
        line.Tag = ScoreModeTile.TagEndLine;
        line.Transform.LocalPosition = new Vector3(EndLineAt, 0);
        var collider = line.AddComponent<BoxCollider2D>();
        collider.Size = EndLineSize;
        collider.ReportsContacts = true;
        return go;
    }
}
