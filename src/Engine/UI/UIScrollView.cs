using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// A viewport (its own rectangle, which clips what is drawn inside) over a larger content element.
/// The content's anchored position is the scroll position; dragging and the wheel move it within
/// the content's bounds.
/// </summary>
public sealed class UIScrollView : Component, IPointerHandler
{
    readonly List<Action<Vector2>> onValueChanged = new();

    public UIRect? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    public bool AcceptsPointer => IsActiveAndEnabled;

    public UIScrollView OnValueChanged(Action<Vector2> action) { onValueChanged.Add(action); return this; }

    /// <summary>The content's anchored position; setting it keeps it inside the allowed range.</summary>
    public Vector2 ContentPosition
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (Content == null) return;
            var clamped = Clamp(value);
            if (clamped == Content.AnchoredPosition) return;
            Content.AnchoredPosition = clamped;
            foreach (var action in onValueChanged.ToArray()) action(clamped);
        }
    }

    /// <summary>Moves the content by a drag of <paramref name="delta"/> canvas units.</summary>
    public void Drag(Vector2 delta) =>
        ContentPosition += new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    /// <summary>One wheel turn: positive scrolls towards the start (up / left).</summary>
    public void Wheel(float notches) =>
        ContentPosition += Vertical ? new Vector2(0, -notches * WheelStep) : new Vector2(notches * WheelStep, 0);

    /// <summary>How much more of a vertical list lies below the view: 0 at its end, or when it all fits.</summary>
    public float RemainingBelow => Content == null ? 0f : MathF.Max(0f, Slack().Y - Content.AnchoredPosition.Y);

    /// <summary>How far the content may travel from its rest position, along each axis.</summary>
    Vector2 Slack()
    {
        var viewport = GameObject.GetComponent<UIRect>()?.Size ?? Vector2.Zero;
        var content = Content?.Size ?? Vector2.Zero;
        return new Vector2(MathF.Max(0f, content.X - viewport.X), MathF.Max(0f, content.Y - viewport.Y));
    }

    Vector2 Clamp(Vector2 position)
    {
        if (Content == null) return position;
        var slack = Slack();
        var (slackX, slackY) = (slack.X, slack.Y);
        // Content pinned at the top-left of the viewport: it scrolls up (positive y) and left (negative x).
        var x = Horizontal ? Math.Clamp(position.X, -slackX, 0f) : position.X;
        var y = Vertical ? Math.Clamp(position.Y, 0f, slackY) : position.Y;
        return new Vector2(x, y);
    }

    public void OnPress(Vector2 canvasPoint) { }

    public void OnRelease(bool isClick) { }
}
