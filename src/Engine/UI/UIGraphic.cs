namespace TileTiers.Engine;

/// <summary>A drawn UI element (image or text) with a tint; it catches the pointer when it is a raycast target.</summary>
public abstract class UIGraphic : Component, IColorTarget
{
    Color color = Color.White;

    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; MarkDrawChanged(); } }
    }

    /// <summary>Catches presses, so nothing behind it (UI or world) receives them.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UIRect Rect => GameObject.GetComponent<UIRect>() ?? throw new InvalidOperationException($"{GameObject.Name} has a graphic but no UIRect.");

    protected override void OnEnable() => MarkDrawChanged();
    protected override void OnDisable() => MarkDrawChanged();
}
