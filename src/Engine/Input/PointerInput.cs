using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// The pointer and keys, read once per frame into logical presses. The host (or a test) queues
/// what happened; at the start of the frame a press goes to the UI element under it if one
/// catches the pointer, otherwise to the top collider there. Moving with the button held sends
/// pointer-enter to each new collider reached, and drags the scroll view pressed in. Held or not,
/// every pointer event notes the collider under the pointer (<see cref="HoveredCollider"/>).
/// Keys are read by the components that want them (<see cref="GetKeyDown"/>); a reader that acts on
/// one takes it (<see cref="TakeKeyDown(Key)"/>), so the readers after it in that frame do not.
/// </summary>
public sealed class PointerInput
{
    enum Kind { Down, Move, Up, Wheel, Key, Text }

    readonly record struct InputEvent(Kind Kind, Vector2 Position, float Amount = 0f, Key Key = default, char Character = '\0', bool Shift = false);

    /// <summary>Pixels a press may travel before it counts as a drag rather than a click.</summary>
    const float DragThreshold = 12f;

    readonly World world;
    List<InputEvent> queued = new();
    List<InputEvent> delivering = new();
    readonly KeyPresses keys = new();
    readonly UIHitTest uiHit = new();
    IPointerHandler? pressedHandler;
    UIGraphic? pressedGraphic;
    UIScrollView? draggedView;
    UIInputField? focused;
    BoxCollider2D? entered;
    BoxCollider2D? hovered;
    Vector2 pressStart;
    bool dragged;

    internal PointerInput(World world) => this.world = world;

    public Vector2 Position { get; private set; }
    public bool IsHeld { get; private set; }

    /// <summary>A press began during this frame (a click, on the UI or in the world).</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>The pointer moved to another pixel, held or not, or the wheel turned during this frame.</summary>
    public bool MovedThisFrame { get; private set; }

    /// <summary>Whether anything was queued since the last frame (the host redraws when so).</summary>
    public bool HasPendingEvents => queued.Count > 0;

    // ---- what the host and tests report ----

    public void PointerDown(Vector2 pixel) => queued.Add(new InputEvent(Kind.Down, pixel));
    public void PointerMove(Vector2 pixel) => queued.Add(new InputEvent(Kind.Move, pixel));
    public void PointerUp(Vector2 pixel) => queued.Add(new InputEvent(Kind.Up, pixel));
    public void WheelTurn(float notches) => queued.Add(new InputEvent(Kind.Wheel, Position, notches));
    public void KeyDown(Key key, bool shift = false) => queued.Add(new InputEvent(Kind.Key, Position, Key: key, Shift: shift));
    public void TypeCharacter(char c) => queued.Add(new InputEvent(Kind.Text, Position, Character: c));

    /// <summary>A press and release at one screen pixel.</summary>
    public void Tap(Vector2 pixel)
    {
        PointerDown(pixel);
        PointerUp(pixel);
    }

    /// <summary>A tap at a world point, seen through the main camera.</summary>
    public void TapWorld(Vector2 world) => Tap(WorldToPixel(world));

    public void PressWorld(Vector2 world) => PointerDown(WorldToPixel(world));

    public void MoveWorld(Vector2 world) => PointerMove(WorldToPixel(world));

    public void ReleaseWorld(Vector2 world) => PointerUp(WorldToPixel(world));

    /// <summary>A tap on the centre of a UI element.</summary>
    public void TapUI(Component element) => Tap(element.GameObject.GetComponent<UIRect>()!.ScreenCentre());

    Vector2 WorldToPixel(Vector2 point) =>
        (world.MainCamera ?? throw new InvalidOperationException("No camera to aim a world press with.")).WorldToScreen(new Vector3(point, 0));

    // ---- what the game reads ----

    /// <summary>True during the frame in which the key went down, until a reader takes the press.</summary>
    public bool GetKeyDown(Key key) => keys.IsDown(key);

    /// <summary>Takes the press of a key that went down in this frame: true once, for the first reader that asks.</summary>
    public bool TakeKeyDown(Key key) => keys.Take(key, out _);

    /// <summary>The same, and whether Shift was held with the key.</summary>
    public bool TakeKeyDown(Key key, out bool shift) => keys.Take(key, out shift);

    public UIInputField? FocusedField => focused;

    /// <summary>
    /// The collider a press would reach where the pointer was last seen, held or not: none while a
    /// UI element that catches the pointer is there, or once that collider is disabled, hidden or destroyed.
    /// </summary>
    public BoxCollider2D? HoveredCollider => hovered is { CanInteract: true } c ? c : null;

    // ---- the frame ----

    internal void Deliver()
    {
        if (queued.Count == 0) return;
        // What handlers queue meanwhile waits for the next frame.
        (queued, delivering) = (delivering, queued);
        foreach (var e in delivering)
        {
            // A pointer resting or gliding without a press changes nothing by itself; a hover
            // highlight that follows it marks its own change.
            if (e.Kind != Kind.Move || IsHeld) world.MarkDrawChanged();
            switch (e.Kind)
            {
                case Kind.Down: Down(e.Position); break;
                case Kind.Move: Move(e.Position); break;
                case Kind.Up: Up(e.Position); break;
                case Kind.Wheel: Wheel(e.Amount); break;
                case Kind.Key: Keyed(e.Key, e.Shift); break;
                case Kind.Text: focused?.Type(e.Character); break;
            }
        }
        delivering.Clear();
    }

    internal void EndFrame()
    {
        keys.Clear();
        PressedThisFrame = false;
        MovedThisFrame = false;
    }

    void Down(Vector2 pixel)
    {
        PressedThisFrame = true;
        Position = pixel;
        IsHeld = true;
        pressStart = pixel;
        dragged = false;
        var graphic = uiHit.Find(world, pixel);
        if (graphic != null)
        {
            hovered = null;
            pressedGraphic = graphic;
            pressedHandler = FindHandler(graphic.GameObject);
            draggedView = FindAbove<UIScrollView>(graphic.GameObject);
            Focus(pressedHandler as UIInputField);
            if (pressedHandler is { AcceptsPointer: true } handler)
                handler.OnPress(graphic.Rect.Canvas!.ScreenToCanvas(pixel));
            return;
        }
        Focus(null);
        var hit = TopColliderAt(pixel);
        hovered = hit;
        entered = hit;
        if (hit != null) Send(hit, c => c.CallOnTouchDown());
    }

    void Move(Vector2 pixel)
    {
        var previous = Position;
        // A window can report the pointer where it already was (on gaining focus): that is no move.
        if (pixel != previous) MovedThisFrame = true;
        Position = pixel;
        var hit = TopColliderAt(pixel);
        hovered = uiHit.Find(world, pixel) != null ? null : hit;
        if (!IsHeld) return;
        if (pressedGraphic != null)
        {
            if (Vector2.Distance(pixel, pressStart) > DragThreshold) dragged = true;
            if (draggedView != null && pressedGraphic.Rect.Canvas is { } canvas)
                draggedView.Drag(canvas.ScreenToCanvas(pixel) - canvas.ScreenToCanvas(previous));
            return;
        }
        // A drag that began in the world enters colliders even where UI lies over them.
        if (hit == entered) return;
        entered = hit;
        if (hit != null) Send(hit, c => c.CallOnPointerEnter());
    }

    void Up(Vector2 pixel)
    {
        Position = pixel;
        IsHeld = false;
        entered = null;
        hovered = uiHit.Find(world, pixel) != null ? null : TopColliderAt(pixel);
        if (pressedHandler != null && pressedGraphic != null)
        {
            var canvas = pressedGraphic.Rect.Canvas;
            var inside = canvas != null && !pressedGraphic.GameObject.IsDestroyed && pressedGraphic.Rect.ContainsCanvasPoint(canvas.ScreenToCanvas(pixel));
            var handler = pressedHandler;
            pressedHandler = null;
            handler.OnRelease(inside && !dragged && pressedGraphic.IsActiveAndEnabled);
        }
        pressedGraphic = null;
        draggedView = null;
    }

    void Wheel(float notches)
    {
        MovedThisFrame = true;
        var graphic = uiHit.Find(world, Position);
        if (graphic != null) FindAbove<UIScrollView>(graphic.GameObject)?.Wheel(notches);
    }

    void Keyed(Key key, bool shift)
    {
        if (focused != null && key == Key.Backspace) { focused.Type('\b'); return; }
        if (focused != null && key == Key.Enter) { focused.Type('\r'); return; }
        keys.Add(key, shift);
    }

    /// <summary>
    /// A touch on a collider without the pointer, for selecting by keyboard: the collider's object
    /// gets the same <c>OnTouchDown</c> a press landing on it brings, so what the press does and
    /// refuses stays the object's own. Nothing when the collider takes no touches now.
    /// </summary>
    public bool Touch(BoxCollider2D target)
    {
        if (!target.CanInteract || target.GameObject.IsDestroyed) return false;
        world.MarkDrawChanged();
        Send(target, c => c.CallOnTouchDown());
        return true;
    }

    void Focus(UIInputField? field)
    {
        if (focused == field) return;
        focused?.Focus(false);
        focused = field;
        focused?.Focus(true);
    }

    static IPointerHandler? FindHandler(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is IPointerHandler h && c.Enabled) return h;
        return null;
    }

    static T? FindAbove<T>(GameObject go) where T : Component
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { Enabled: true } found) return found;
        return null;
    }

    /// <summary>The enabled collider under the pixel that draws on top: highest sorting order, then created last.</summary>
    internal BoxCollider2D? TopColliderAt(Vector2 pixel)
    {
        var camera = world.MainCamera;
        if (camera == null) return null;
        var point = camera.ScreenToWorld(pixel);
        BoxCollider2D? best = null;
        int bestOrder = int.MinValue;
        foreach (var c in world.Registries.Colliders)
        {
            if (!c.CanInteract || !c.ContainsWorldPoint(point)) continue;
            var order = c.DrawOrder;
            if (best == null || order > bestOrder || (order == bestOrder && c.GameObject.CreationIndex > best.GameObject.CreationIndex))
            {
                best = c;
                bestOrder = order;
            }
        }
        return best;
    }

    static void Send(BoxCollider2D target, Action<Component> hook)
    {
        foreach (var c in target.GameObject.Components.ToArray())
            if (c.IsActiveAndEnabled && c.Started && !c.GameObject.IsDestroyed) hook(c);
    }
}
