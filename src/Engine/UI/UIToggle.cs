using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// An on/off control; its <see cref="Checkmark"/> graphic shows while it is on. In a group, turning
/// one on turns the others off first (each notifying), then notifies its own change.
/// </summary>
public sealed class UIToggle : Component, IPointerHandler
{
    readonly List<Action<bool>> onValueChanged = new();
    bool isOn;
    UIToggleGroup? group;

    public UIGraphic? Checkmark { get; set; }
    public bool Interactable { get; set; } = true;

    public bool AcceptsPointer => Interactable && IsActiveAndEnabled && CanvasGroup.IsInteractable(GameObject);

    public UIToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public UIToggle OnValueChanged(Action<bool> action) { onValueChanged.Add(action); return this; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        if (!value && group != null && !group.AllowSwitchOff && !group.IsSwitchingOthers) return; // one must stay on
        isOn = value;
        ShowCheckmark();
        if (value && group != null) group.TurnOthersOff(this, notify);
        if (notify)
            foreach (var action in onValueChanged.ToArray()) action(value);
    }

    void ShowCheckmark()
    {
        if (Checkmark != null) Checkmark.Enabled = isOn;
        MarkDrawChanged();
    }

    protected override void Awake() => ShowCheckmark();

    public void OnPress(Vector2 canvasPoint) { }

    public void OnRelease(bool isClick)
    {
        if (isClick && AcceptsPointer) IsOn = !isOn;
    }
}
