/*
 * Turns the current state of a world into one flat, back-to-front list of draw items. Build
 * empties the list it is given, adds sprites and particles if there is a main camera, then walks
 * the canvases with itself as the visitor, so UI items land after world items. The walk's
 * callbacks have no list parameter and reach it through a field that is set only while Build runs.
 * The sorted drawables are kept between builds and sorted again only when the registries report a
 * change or the counts differ.
 */
using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// Fills a <see cref="DrawList"/> from the world: sprites and particle systems by sorting order
/// (each particle a sprite of its own), then every canvas.
/// </summary>
public sealed class DrawListBuilder : UITraversal.IVisitor
{
    /// <summary>Higher orders on top; equal orders by object creation, then by when the component joined. One delegate for every sort.</summary>
    static readonly Comparison<IWorldDrawable> DrawOrder = (a, b) =>
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.GameObject.CreationIndex.CompareTo(b.GameObject.CreationIndex);
        // List.Sort is unstable, so two drawables on one object need this last tie-break;
        // Registries.Add numbers them from a rising counter, which keeps their order the same from
        // sort to sort.
        return c != 0 ? c : a.Registration.CompareTo(b.Registration);
    };

    readonly World world;
    readonly List<IWorldDrawable> sorted = new();
    DrawList? target;

    public DrawListBuilder(World world) => this.world = world;

    public void Build(DrawList list)
    {
        list.Clear();
        target = list;
        var camera = world.MainCamera;
        list.Camera = camera;
        // Without a camera the list keeps the black background set by Clear and gets no world
        // items, but the canvases are still walked.
        if (camera != null)
        {
            list.Background = camera.BackgroundColor;
            AddWorld(list.Items);
        }
        UITraversal.Walk(world, this);
        target = null;
    }

    void AddWorld(List<DrawItem> items)
    {
        var registries = world.Registries;
        // The count test also fills the cache of a new builder, which starts empty even if the
        // flag has already been cleared.
        if (registries.RenderOrderDirty || sorted.Count != registries.WorldDrawables.Count)
        {
            sorted.Clear();
            sorted.AddRange(registries.WorldDrawables);
            sorted.Sort(DrawOrder);
            registries.RenderOrderDirty = false;
        }
        foreach (var drawable in sorted)
        {
            switch (drawable)
            {
                case SpriteRenderer r: AddSprite(items, r); break;
                case ParticleSystem p: AddParticles(items, p); break;
            }
        }
    }

    static void AddSprite(List<DrawItem> items, SpriteRenderer r)
    {
        // Disabled and destroyed renderers can still be in the sorted list, since hiding one does
        // not mark the order dirty and destroyed ones leave the registries only at removal; they
        // are skipped here.
        if (r.Sprite == null || r.Color.A <= 0f || r.GameObject.IsDestroyed || !r.IsActiveAndEnabled) return;
        var size = r.DrawSize;
        items.Add(new DrawItem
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

    static void AddParticles(List<DrawItem> items, ParticleSystem system)
    {
        if (system.Sprite is not { } sprite || system.LiveCount == 0 || system.GameObject.IsDestroyed || !system.IsActiveAndEnabled) return;
        // The size is the longer side; the sprite keeps its shape.
        var natural = sprite.WorldSize;
        var longer = MathF.Max(natural.X, natural.Y);
        // A 2 × 1 sprite gives the shape (1, 0.5), so a particle of size 0.2 is drawn 0.2 × 0.1. A
        // sprite without extent falls back to a square, avoiding a division by zero.
        var shape = longer > 0f ? natural / longer : Vector2.One;
        // Pool order is emission order, so newer particles of a system draw over older ones.
        foreach (ref readonly var p in system.Particles)
        {
            var color = system.ColorOf(p);
            var size = shape * system.SizeOf(p);
            if (color.A <= 0f || size.X <= 0f || size.Y <= 0f) continue;
            items.Add(new DrawItem
            {
                Kind = DrawKind.Sprite,
                Matrix = Affine2D.FromTRS(new Vector3(p.Position, p.Z), p.RotationDegrees, Vector3.One),
                RectMin = -sprite.Pivot * size,
                RectSize = size,
                Sprite = sprite,
                Color = color,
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
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0f) return;
        var (min, size) = rect.LocalRect;
        var item = new DrawItem { Matrix = rect.CanvasMatrix, RectMin = min, RectSize = size, Color = color, Canvas = canvas };
        switch (graphic)
        {
            case UIImage image:
                // An image without a sprite is still listed while its fill is above zero, so the
                // item's Sprite may be null.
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

    /// <summary>
    /// Both ends of a clip pass through the same test for a UIRect, so a view without one adds
    /// neither and the pairs stay matched.
    /// </summary>
    void AddClip(UIScrollView view, DrawKind kind)
    {
        var rect = view.GameObject.GetComponent<UIRect>();
        if (rect == null) return;
        var (min, size) = rect.LocalRect;
        target!.Items.Add(new DrawItem { Kind = kind, Matrix = rect.CanvasMatrix, RectMin = min, RectSize = size, Canvas = rect.Canvas });
    }
}
