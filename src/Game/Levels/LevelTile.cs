using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

/// <summary>
/// One tile of a layered level: its cell, its picture on the level's face, its side and shadow,
/// the dimmed look while blocked, the selection and hint glows, the player's touches, and the
/// flight home after a shuffle. The free rule itself is the board's; the tile shows and obeys its
/// result. Its touch area stays on while it is on the board, blocked or not, so a press on a tile
/// that is seen on top never reaches a free one lying under its edge.
/// </summary>
public sealed class LevelTile : GameComponent, IBoardTile
{
    // Parts of the template.
    public SpriteRenderer PictureRenderer = null!;
    public SpriteRenderer FaceRenderer = null!;
    public SpriteRenderer[] SideRenderers = Array.Empty<SpriteRenderer>();
    public SpriteRenderer ShadowRenderer = null!;
    public BoxCollider2D Collider = null!;
    public GameObject SelectGlow = null!;
    public GameObject HintGlow = null!;

    /// <summary>The light shown while the pointer rests on a free tile (desktop only).</summary>
    public GameObject? HoverGlow;

    public Cell Cell { get; set; } = new();
    public bool IsTappable;
    public bool IsFree { get; private set; }
    public bool IsHinted;
    public Vector2 RestingPlace { get; set; }
    public float FadeSeconds = 0.3f;
    public float HintSeconds = 3f;
    SequenceHandle? offHintHandle;

    public Sprite? PictureSprite
    {
        get => PictureRenderer.Sprite;
        set => PictureRenderer.Sprite = value;
    }

    /// <summary>The driver of the level the tile belongs to; it owns the board.</summary>
    public LevelDriver Driver { get; set; } = null!;

    Board Board => Driver.Board;

    protected override void Start()
    {
        if (Session.Pictures.TileFace is not { } face) return;
        FaceRenderer.Sprite = face;
        foreach (var side in SideRenderers) side.Sprite = face;
    }

    protected override void OnTouchDown()
    {
        if (IsTappable) Driver.TapTile(this);
    }

    /// <summary>Stores the cell, shows the picture, sets the drawing order of its layer and the resting place.</summary>
    public void Place(Cell cell, Sprite? picture)
    {
        Cell = cell;
        PictureRenderer.Sprite = picture;
        DrawOnLayer(cell.Layer);
        var p = Transform.Position;
        RestingPlace = new Vector2(p.X, p.Y);
    }

    public void ShowFree(bool isFree)
    {
        IsTappable = isFree;
        var look = isFree ? Color.White : Tunables.BlockedLook;
        FaceRenderer.ColorTo(look, FadeSeconds);
        PictureRenderer.ColorTo(look, FadeSeconds);
        foreach (var side in SideRenderers) side.ColorTo(TileTemplates.SideShade * Color.Lerp(Color.White, look, TileTemplates.SideDimming), FadeSeconds);
    }

    public void CheckFree()
    {
        IsFree = Board.IsFree(Cell);
        ShowFree(IsFree);
        Board.SetFreeAt(Cell, IsFree);
    }

    public void ShowSelected(bool selected)
    {
        SelectGlow.SetActive(selected);
        HintGlow.SetActive(false);
    }

    /// <summary>A matched tile: no more touches or glow, drawn above every layer while it flies off.</summary>
    public void LeaveBoard()
    {
        Collider.Enabled = false;
        ShowSelected(false);
        ShowHover(false);
        IsTappable = false;
        SetOrders(TileDrawOrder.Leaving);
    }

    /// <summary>The hint glow, switched off again <see cref="HintSeconds"/> seconds after the last call.</summary>
    public void ShowHint(bool isHint)
    {
        HintGlow.SetActive(isHint);
        this.IsHinted = isHint;
        StopSequence(offHintHandle);
        offHintHandle = StartSequence(HintGlowTime());
    }

    IEnumerator HintGlowTime()
    {
        yield return new Wait(HintSeconds);
        HintGlow.SetActive(false);
        IsHinted = false;
    }

    public void EndHint()
    {
        StopSequence(offHintHandle);
        offHintHandle = null;
        HintGlow.SetActive(false);
        IsHinted = false;
    }

    /// <summary>After a shuffle: home and upright in 0.4 s, the true look 0.5 s after leaving.</summary>
    public void FlyHome()
    {
        EndHint();
        Transform.MoveTo(new Vector3(RestingPlace, 0), Tunables.ShuffleInSeconds);
        Transform.RotateTo(Vector3.Zero, Tunables.ShuffleInSeconds);
        StartSequence(LookAfterFlight());
    }

    IEnumerator LookAfterFlight()
    {
        yield return Tunables.ShuffleInWait;
        ShowFree(IsFree);
    }

    public void DrawOnLayer(int layer) => SetOrders(TileDrawOrder.OfLayer(layer));

    void SetOrders(TileDrawOrder order)
    {
        ShadowRenderer.SortingOrder = order.Shadow;
        foreach (var side in SideRenderers) side.SortingOrder = order.Side;
        FaceRenderer.SortingOrder = order.Face;
        PictureRenderer.SortingOrder = order.Picture;
        SetOrder(SelectGlow, order.Picture);
        SetOrder(HintGlow, order.Picture);
        if (HoverGlow != null) SetOrder(HoverGlow, order.Picture);
    }

    static void SetOrder(GameObject go, int order)
    {
        if (go.GetComponent<SpriteRenderer>() is { } r) r.SortingOrder = order;
    }

    /// <summary>The pointer's light: only a tile that would take a touch now shows it.</summary>
    public void ShowHover(bool on) => HoverGlow?.SetActive(on && IsTappable && Collider.Enabled);

    /// <summary>Whether a press on this tile would be taken now.</summary>
    public bool WouldTakeTap => IsTappable && Collider.Enabled && !Session.IsPaused && Session.TakesTaps;
}
