namespace TileTiers.Engine;

/// <summary>
/// Walks every active canvas in drawing order (canvas order, then depth first in child order),
/// with the alpha of the transparency groups above each element and the scroll views that clip it.
/// Drawing and pointer hits both go through here, so what is seen is what is pressed.
/// </summary>
internal static class UITraversal
{
    public interface IVisitor
    {
        void Graphic(UIGraphic graphic, float alpha);
        void BeginClip(UIScrollView view);
        void EndClip(UIScrollView view);
    }

    [ThreadStatic] static List<Canvas>? ordered;

    public static void Walk(World world, IVisitor visitor)
    {
        var canvases = world.Registries.Canvases;
        if (canvases.Count == 0) return;
        var list = ordered ??= new List<Canvas>();
        list.Clear();
        foreach (var c in canvases)
            if (c.IsActiveAndEnabled) list.Add(c);
        if (list.Count > 1)
            list.Sort((a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.GameObject.CreationIndex.CompareTo(b.GameObject.CreationIndex));
        foreach (var canvas in list) Visit(canvas.GameObject, 1f, visitor);
    }

    static void Visit(GameObject go, float alpha, IVisitor visitor)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group is { Enabled: true }) alpha *= group.Alpha;
        if (alpha <= 0f) return;
        var graphic = go.GetComponent<UIGraphic>();
        if (graphic is { Enabled: true }) visitor.Graphic(graphic, alpha);
        var clip = go.GetComponent<UIScrollView>();
        if (clip is { Enabled: true }) visitor.BeginClip(clip);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, alpha, visitor);
        if (clip is { Enabled: true }) visitor.EndClip(clip);
    }
}
