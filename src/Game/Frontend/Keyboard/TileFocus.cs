using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;
using TileTiers.Game.ScoreModes;

namespace TileTiers.Game.Frontend.Keyboard;

/// <summary>
/// Plays a game without the mouse. The first arrow shows a ring on a free tile (the one selected,
/// else the one nearest where the ring was last, else nearest the board's middle); the arrows move
/// it to the nearest free tile their way (<see cref="ArrowStep"/>); Enter or Space touches the tile
/// under it, the same touch a click brings, so the tile and the driver decide what it does. The ring
/// follows the board: when its tile leaves or is blocked it goes to the free tile nearest. It hides
/// on a click, and while the game takes no select (a pause, a shuffle's flight, the end), coming back
/// afterwards. Sits on the game's controller, beside its driver.
/// </summary>
public sealed class TileFocus : GameComponent
{
    static readonly Key[] SelectKeys = { Key.Enter, Key.Space };

    readonly List<BoxCollider2D> free = new();
    readonly List<Vector2> places = new();
    ITileField? field;
    FocusRing ring = null!;
    BoxCollider2D? focused;
    Vector2? lastPlace;
    bool inUse;

    /// <summary>The tile under the ring, or none while it is hidden.</summary>
    public BoxCollider2D? Focused => ring?.On;

    /// <summary>The middle of a tile's face.</summary>
    public static Vector2 CentreOf(BoxCollider2D tile)
    {
        var (min, max) = tile.WorldBounds();
        return (min + max) / 2f;
    }

    protected override void Start()
    {
        ring = new FocusRing(World);
        if (GetComponent<LevelDriver>() is { } level) field = new LevelTileField(level);
        else if (GetComponent<ScoreModeDriver>() is { } scoreMode) field = new ScoreModeTileField(scoreMode);
    }

    protected override void Update()
    {
        if (field == null) return;
        var input = World.Input;
        if (input.PressedThisFrame) StopUse();
        if (!inUse && field.Selected is { } selected) lastPlace = CentreOf(selected);
        var takes = field.TakesSelect;
        if (takes && AnyKey(input)) TakeKeys(input);
        if (!inUse) return;
        if (takes) Follow();
        else ring.Hide();
    }

    static bool AnyKey(PointerInput input) =>
        ArrowStep.Pressed(input) != null || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);

    /// <summary>The keys are this game's only while it has a free tile to put the ring on; otherwise a panel's buttons may want them.</summary>
    void TakeKeys(PointerInput input)
    {
        Collect();
        if (free.Count == 0) return;
        if (ArrowStep.Pressed(input) is { } arrow && input.TakeKeyDown(arrow))
        {
            if (inUse && IndexOfFocused() is var at && at >= 0) Step(at, ArrowStep.DirectionOf(arrow));
            else StartUse();
        }
        foreach (var key in SelectKeys)
        {
            if (!input.TakeKeyDown(key)) continue;
            if (!inUse || IndexOfFocused() < 0) StartUse();
            else if (focused != null) input.Touch(focused);
        }
    }

    void StartUse()
    {
        inUse = true;
        focused = field!.Selected is { } selected && free.Contains(selected) ? selected : null;
        focused ??= NearestTo(lastPlace ?? field.Centre);
    }

    void StopUse()
    {
        inUse = false;
        ring.Hide();
    }

    void Step(int from, Vector2 direction)
    {
        var next = ArrowStep.Next(places[from], direction, places);
        if (next >= 0) focused = free[next];
    }

    /// <summary>Keeps the ring on a free tile: its own while it stays free, else the nearest to where it was.</summary>
    void Follow()
    {
        Collect();
        if (focused == null || IndexOfFocused() < 0) focused = NearestTo(lastPlace ?? field!.Centre);
        if (focused == null)
        {
            ring.Hide();
            return;
        }
        lastPlace = CentreOf(focused);
        ring.ShowOn(focused);
    }

    BoxCollider2D? NearestTo(Vector2 point)
    {
        var i = ArrowStep.Nearest(point, places);
        return i < 0 ? null : free[i];
    }

    int IndexOfFocused() => focused == null ? -1 : free.IndexOf(focused);

    void Collect()
    {
        field!.CollectFree(free);
        places.Clear();
        foreach (var tile in free) places.Add(CentreOf(tile));
    }
}
