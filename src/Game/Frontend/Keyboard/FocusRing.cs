using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Frontend.Keyboard;

/// <summary>
/// The keyboard's ring in the world: a glowing frame around one tile, drawn above every tile and
/// glow. It rides on its tile as a child, so it rises with an Endless tile and hides with a paused
/// board; made again should its tile take it along when destroyed.
/// </summary>
public sealed class FocusRing
{
    public const string SpritePath = "UI/FocusRing";

    /// <summary>Above every layer's tiles and glows, and above a pair flying off with its sparkles.</summary>
    public static readonly int SortingOrder = TileDrawOrder.LeavingTrail + 1;

    /// <summary>The ring's picture is the face's canvas (one cell pitch) with a margin of 48 px on every side.</summary>
    static readonly Vector2 Size = TileTemplates.CellSize * new Vector2(288f / 192f, 362f / 266f);

    readonly World world;
    GameObject? ring;

    public FocusRing(World world) => this.world = world;

    /// <summary>The tile the ring is on now, or none while it is hidden.</summary>
    public BoxCollider2D? On { get; private set; }

    public void ShowOn(BoxCollider2D tile)
    {
        if (ring == null || ring.IsDestroyed) ring = Create();
        if (ring.Transform.Parent != tile.Transform)
        {
            ring.Transform.SetParent(tile.Transform, worldPositionStays: false);
            ring.Transform.LocalPosition = Vector3.Zero;
        }
        ring.SetActive(true);
        On = tile;
    }

    public void Hide()
    {
        On = null;
        if (ring is { IsDestroyed: false }) ring.SetActive(false);
    }

    GameObject Create()
    {
        var go = world.CreateObject("Focus ring");
        var drawn = go.AddComponent<SpriteRenderer>();
        drawn.Sprite = world.Services.Resources.LoadSprite(SpritePath);
        drawn.Size = Size;
        drawn.SortingOrder = SortingOrder;
        return go;
    }
}
