using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The round arrow under the home screen's list while more of it lies below: it shows that the list
/// scrolls, and a press on it brings the next part up. It hides at the list's end.
/// </summary>
public sealed class ScrollHint : Component
{
    public UIScrollView? List;
    public GameObject? Arrow;

    /// <summary>How much of the list one press brings up, as a share of the view's height.</summary>
    public const float PageShare = 0.7f;

    // Shown or hidden when the list moves, not every frame.
    protected override void Start()
    {
        List?.OnValueChanged(_ => ShowWhetherMore());
        ShowWhetherMore();
    }

    void ShowWhetherMore()
    {
        if (List == null || Arrow == null) return;
        var more = List.RemainingBelow > 1f;
        if (Arrow.ActiveSelf != more) Arrow.SetActive(more);
    }

    /// <summary>Bound to the arrow.</summary>
    public void ShowMore()
    {
        if (List?.GameObject.GetComponent<UIRect>() is not { } view) return;
        List.ContentPosition += new Vector2(0, MathF.Min(List.RemainingBelow, view.Size.Y * PageShare));
    }
}
