namespace TileTiers.Engine;

/// <summary>Fills a <see cref="DrawList"/> from the world: sprites by sorting order, then every canvas.</summary>
public sealed class DrawListBuilder : UITraversal.IVisitor
{
    /// <summary>Higher orders on top; equal orders by object creation, then by when the renderer joined. One delegate for every sort.</summary>
    static readonly Comparison<SpriteRenderer> DrawOrder = (a, b) =>
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.GameObject.CreationIndex.CompareTo(b.GameObject.CreationIndex);
        return c != 0 ? c : a.registration.CompareTo(b.registration);
    };

    readonly World world;
    readonly List<SpriteRenderer> sorted = new();
    DrawList? target;

    public DrawListBuilder(World world) => this.world = world;

    public void Build(DrawList list)
    {
        list.Clear();
        target = list;
        var camera = world.MainCamera;
        list.Camera = camera;
        if (camera != null)
        {
            list.Background = camera.BackgroundColor;
            AddSprites(list);
        }
        UITraversal.Walk(world, this);
        target = null;
    }

    void AddSprites(DrawList list)
    {
        var registries = world.Registries;
        if (registries.renderOrderDirty || sorted.Count != registries.renderers.Count)
        {
            sorted.Clear();
            sorted.AddRange(registries.renderers);
            sorted.Sort(DrawOrder);
            registries.renderOrderDirty = false;
        }
        foreach (var r in sorted)
        {
            if (r.Sprite == null || r.Color.a <= 0f || r.GameObject.IsDestroyed || !r.IsActiveAndEnabled) continue;
            var size = r.DrawSize;
            list.Items.Add(new DrawItem
            {
                Kind = DrawKind.Sprite,
                Matrix = r.Transform.WorldMatrix,
                RectMin = -r.Sprite.Pivot * size,
                RectSize = size,
                Sprite = r.Sprite,
                Color = r.Color,
                FlipX = r.FlipX,
            });
        }
    }

    void UITraversal.IVisitor.Graphic(UIGraphic graphic, float alpha)
    {
        var rect = graphic.GameObject.GetComponent<UIRect>();
        if (rect == null) return;
        var canvas = rect.Canvas;
        var tint = graphic.GameObject.GetComponent<UIButton>()?.StateTint ?? Color.White;
        var color = graphic.Color * tint;
        color = color.WithAlpha(color.a * alpha);
        if (color.a <= 0f) return;
        var (min, size) = rect.LocalRect;
        var item = new DrawItem { Matrix = rect.CanvasMatrix, RectMin = min, RectSize = size, Color = color, Canvas = canvas };
        switch (graphic)
        {
            case UIImage image:
                if (image.Sprite == null && image.FillAmount <= 0f) return;
                item.Kind = DrawKind.Image;
                item.Sprite = image.Sprite;
                item.FillMethod = image.FillMethod;
                item.FillAmount = image.FillAmount;
                item.FillOrigin = image.FillOrigin;
                item.FillClockwise = image.FillClockwise;
                item.ImageType = image.ImageType;
                item.PreserveAspect = image.PreserveAspect;
                break;
            case UIText text:
                if (text.Text.Length == 0) return;
                item.Kind = DrawKind.Text;
                item.Text = text.Text;
                item.FontSize = text.FontSize;
                item.Alignment = text.Alignment;
                item.Wrap = text.Wrap;
                item.Outline = text.Outline;
                break;
            default:
                return;
        }
        target!.Items.Add(item);
    }

    void UITraversal.IVisitor.BeginClip(UIScrollView view) => AddClip(view, DrawKind.BeginClip);

    void UITraversal.IVisitor.EndClip(UIScrollView view) => AddClip(view, DrawKind.EndClip);

    void AddClip(UIScrollView view, DrawKind kind)
    {
        var rect = view.GameObject.GetComponent<UIRect>();
        if (rect == null) return;
        var (min, size) = rect.LocalRect;
        target!.Items.Add(new DrawItem { Kind = kind, Matrix = rect.CanvasMatrix, RectMin = min, RectSize = size, Canvas = rect.Canvas });
    }
}
