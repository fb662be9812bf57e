using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// A press control over the graphic on its object: clicked when a press is released on it.
/// While held it draws tinted and, with a <see cref="PressedScale"/> below 1, shrinks a little
/// with its icon and label, so a press is felt at once. Not interactable: it still catches the
/// pointer but does nothing, and draws dimmed.
/// </summary>
public sealed class UIButton : Component, IPointerHandler
{
    static readonly Color PressedTint = new(0.85f, 0.85f, 0.85f, 1f);
    static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);
    readonly List<Action> onClick = new();
    bool interactable = true;
    bool pressed;
    bool shrunk;
    Vector3 restScale;

    public bool Interactable
    {
        get => interactable;
        set { if (interactable != value) { interactable = value; MarkDrawChanged(); } }
    }

    public bool AcceptsPointer => interactable && IsActiveAndEnabled && CanvasGroup.IsInteractable(GameObject);

    /// <summary>The share of its size the button keeps while held (1: it does not shrink).</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Adds a press handler; handlers run in the order they were added.</summary>
    public UIButton OnClick(Action action) { onClick.Add(action); return this; }

    /// <summary>The tint the button's state adds to its graphic.</summary>
    public Color StateTint => !AcceptsPointer ? DisabledTint : pressed ? PressedTint : Color.White;

    public void OnPress(Vector2 canvasPoint)
    {
        pressed = true;
        MarkDrawChanged();
        if (PressedScale == 1f || shrunk) return;
        shrunk = true;
        restScale = Transform.LocalScale;
        Transform.LocalScale = restScale * PressedScale;
    }

    public void OnRelease(bool isClick)
    {
        pressed = false;
        MarkDrawChanged();
        // Back to size before the handlers run: one of them may hide the button or leave the scene.
        Unshrink();
        if (isClick && AcceptsPointer) Click();
    }

    // A button hidden while held comes back at its own size.
    protected override void OnDisable()
    {
        pressed = false;
        Unshrink();
    }

    void Unshrink()
    {
        if (!shrunk) return;
        shrunk = false;
        Transform.LocalScale = restScale;
    }

    /// <summary>Runs the handlers as a press would.</summary>
    public void Click()
    {
        foreach (var action in onClick.ToArray()) action();
    }
}
