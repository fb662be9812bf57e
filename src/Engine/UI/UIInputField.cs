using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// A one-line text input: a press focuses it, typed characters go to it while focused, Enter or
/// a press elsewhere ends the edit. It shows its text (or the placeholder) through its label.
/// </summary>
public sealed class UIInputField : Component, IPointerHandler
{
    readonly List<Action<string>> onValueChanged = new();
    readonly List<Action<string>> onEndEdit = new();
    string text = "";

    public UIText? Label { get; set; }
    public string Placeholder { get; set; } = "";
    public int CharacterLimit { get; set; } = 32;
    public bool IsFocused { get; private set; }

    public bool AcceptsPointer => IsActiveAndEnabled && CanvasGroup.IsInteractable(GameObject);

    public UIInputField OnValueChanged(Action<string> action) { onValueChanged.Add(action); return this; }
    public UIInputField OnEndEdit(Action<string> action) { onEndEdit.Add(action); return this; }

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value.Length > CharacterLimit) value = value[..CharacterLimit];
            if (text == value) return;
            text = value;
            Show();
            foreach (var action in onValueChanged.ToArray()) action(text);
        }
    }

    protected override void Awake() => Show();

    void Show()
    {
        if (Label == null) return;
        Label.Text = text.Length == 0 && !IsFocused ? Placeholder : IsFocused ? text + "|" : text;
    }

    internal void Focus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Show();
        if (!focused)
            foreach (var action in onEndEdit.ToArray()) action(text);
    }

    /// <summary>One typed character: backspace removes, Enter ends the edit, control characters are ignored.</summary>
    internal void Type(char c)
    {
        if (!IsFocused) return;
        if (c == '\b') { if (text.Length > 0) Text = text[..^1]; }
        else if (c == '\r' || c == '\n') Focus(false);
        else if (!char.IsControl(c)) Text = text + c;
    }

    public void OnPress(Vector2 canvasPoint) { }

    public void OnRelease(bool isClick) { }
}
