using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// A press control over the graphic on its object: clicked when a press is released on it.
/// Not interactable: it still catches the pointer but does nothing, and draws dimmed.
/// </summary>
public sealed class UIButton : Component, IPointerHandler
{
    static readonly Color PressedTint = new(0.85f, 0.85f, 0.85f, 1f);
    static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);
    readonly List<Action> onClick = new();
    bool interactable = true;
    bool pressed;

    public bool Interactable
    {
        get => interactable;
        set { if (interactable != value) { interactable = value; DrawInvalidation.Mark(); } }
    }

    public bool AcceptsPointer => interactable && IsActiveAndEnabled && CanvasGroup.IsInteractable(GameObject);

    /// <summary>Adds a press handler; handlers run in the order they were added.</summary>
    public UIButton OnClick(Action action) { onClick.Add(action); return this; }

    /// <summary>The tint the button's state adds to its graphic.</summary>
    public Color StateTint => !AcceptsPointer ? DisabledTint : pressed ? PressedTint : Color.White;

    public void OnPress(Vector2 canvasPoint) { pressed = true; DrawInvalidation.Mark(); }

    public void OnRelease(bool isClick)
    {
        pressed = false;
        DrawInvalidation.Mark();
        if (isClick && AcceptsPointer) Click();
    }

    /// <summary>Runs the handlers as a press would.</summary>
    public void Click()
    {
        foreach (var action in onClick.ToArray()) action();
    }
}
