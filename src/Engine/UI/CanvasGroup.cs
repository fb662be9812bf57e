namespace TileTiers.Engine;

/// <summary>Fades and gates a whole UI subtree: its alpha multiplies every graphic below it.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set { var v = Math.Clamp(value, 0f, 1f); if (v != alpha) { alpha = v; MarkDrawChanged(); } }
    }

    /// <summary>Buttons and toggles below take presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics below catch the pointer at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every group above <paramref name="go"/> (and on it) lets presses through to handlers.</summary>
    public static bool IsInteractable(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }

    public static bool BlocksRaycastsAt(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }) return false;
        return true;
    }
}
