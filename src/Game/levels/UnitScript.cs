using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

/// <summary>
/// One tile of a layered level: its cell, its picture on the level's face, the dimmed look while
/// blocked, the selection and hint glows, the player's touches, and the flight home after a
/// shuffle. The free rule itself is the board's; the tile shows and obeys its result.
/// </summary>
public sealed class UnitScript : GameComponent, IBoardTile
{
    // Parts of the template.
    public SpriteRenderer spriteAnimal = null!;
    public SpriteRenderer spriteUnit = null!;
    public BoxCollider2D boxCollider = null!;
    public GameObject grow = null!;
    public GameObject spriteHint = null!;

    /// <summary>The light shown while the pointer rests on a free tile (desktop only).</summary>
    public GameObject? hover;

    public VectorUnit vectorUnit { get; set; } = new();
    public bool isClickable;
    public bool isCurrentActive { get; private set; }
    public bool isHint;
    public Vector2 currentposition { get; set; }
    public float timeFade = 0.3f;
    public float timeDelay = 3f;
    SequenceHandle? offHintHandle;

    public Sprite? PictureSprite
    {
        get => spriteAnimal.Sprite;
        set => spriteAnimal.Sprite = value;
    }

    /// <summary>The driver of the level the tile belongs to; it owns the board.</summary>
    public LevelDriver Driver { get; set; } = null!;

    Board Board => Driver.Board;

    protected override void Start()
    {
        if (Session.Pictures.TileFace is { } face) spriteUnit.Sprite = face;
    }

    protected override void OnTouchDown()
    {
        if (isClickable) Driver.TapTile(this);
    }

    /// <summary>Stores the cell, shows the picture, sets the drawing order and the resting place.</summary>
    public void setData(VectorUnit cell, Sprite? animal, int orderUnit)
    {
        vectorUnit = cell;
        spriteAnimal.Sprite = animal;
        SetOrders(orderUnit);
        var p = Transform.Position;
        currentposition = new Vector2(p.X, p.Y);
    }

    public void setActive(bool isActice)
    {
        isClickable = isActice;
        boxCollider.Enabled = isActice;
        var look = isActice ? Color.White : Tunables.BlockedLook;
        spriteUnit.ColorTo(look, timeFade);
        spriteAnimal.ColorTo(look, timeFade);
    }

    public void checkActice()
    {
        isCurrentActive = Board.IsFree(vectorUnit);
        setActive(isCurrentActive);
        Board.SetFreeAt(vectorUnit, isCurrentActive);
    }

    public void setThemeClick(bool isClick)
    {
        grow.SetActive(isClick);
        spriteHint.SetActive(false);
    }

    /// <summary>A matched tile: no more touches or glow, drawn above every layer while it flies off.</summary>
    public void setValueDestroy()
    {
        boxCollider.Enabled = false;
        setThemeClick(false);
        setHover(false);
        isClickable = false;
        spriteUnit.SortingOrder = 30;
        spriteAnimal.SortingOrder = 32;
    }

    /// <summary>The hint glow, switched off again <see cref="timeDelay"/> seconds after the last call.</summary>
    public void setHint(bool isHint)
    {
        spriteHint.SetActive(isHint);
        this.isHint = isHint;
        StopSequence(offHintHandle);
        offHintHandle = StartSequence(delayOffHint());
    }

    IEnumerator delayOffHint()
    {
        yield return new Wait(timeDelay);
        spriteHint.SetActive(false);
        isHint = false;
    }

    public void offHint()
    {
        StopSequence(offHintHandle);
        offHintHandle = null;
        spriteHint.SetActive(false);
        isHint = false;
    }

    /// <summary>After a shuffle: home and upright in 0.4 s, the true look 0.5 s after leaving.</summary>
    public void backToPosition()
    {
        offHint();
        Transform.MoveTo(new Vector3(currentposition, 0), Tunables.ShuffleInSeconds);
        Transform.RotateTo(Vector3.Zero, Tunables.ShuffleInSeconds);
        StartSequence(delayActiveRefresh());
    }

    IEnumerator delayActiveRefresh()
    {
        yield return Tunables.ShuffleInWait;
        setActive(isCurrentActive);
    }

    public void setNewLayer(int matrix) => SetOrders(2 * matrix);

    void SetOrders(int orderUnit)
    {
        spriteUnit.SortingOrder = orderUnit;
        spriteAnimal.SortingOrder = orderUnit + 1;
        SetOrder(grow, orderUnit + 1);
        SetOrder(spriteHint, orderUnit + 1);
        if (hover != null) SetOrder(hover, orderUnit + 1);
    }

    static void SetOrder(GameObject go, int order)
    {
        if (go.GetComponent<SpriteRenderer>() is { } r) r.SortingOrder = order;
    }

    /// <summary>The pointer's light: only a tile that would take a touch now shows it.</summary>
    public void setHover(bool on) => hover?.SetActive(on && isClickable && boxCollider.Enabled);

    /// <summary>Whether a press on this tile would be taken now.</summary>
    public bool TakesTouches => isClickable && boxCollider.Enabled && !Session.IsPaused && Session.TakesTaps;
}
