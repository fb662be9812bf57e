using System.Numerics;

namespace TileTiers.Engine;

/// <summary>Builds UI elements in one call each, for scene builders: canvas, rectangles, images, labels, buttons.</summary>
public static class UIFactory
{
    public static GameObject CreateCanvas(this World world, string name = "Canvas", int sortingOrder = 0)
    {
        var go = world.CreateObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        canvas.SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An empty element pinned at <paramref name="anchor"/> of its parent (the pivot there too unless given).</summary>
    public static GameObject CreateUI(this World world, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.AddComponent<UIRect>().Place(anchor, position, size, pivot);
        return go;
    }

    /// <summary>An image; without a sprite it is a plain rectangle of its colour.</summary>
    public static UIImage CreateImage(this World world, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, string? sprite = null, Vector2? pivot = null)
    {
        var image = world.CreateUI(name, parent, anchor, position, size, pivot).AddComponent<UIImage>();
        image.Color = color;
        if (sprite == null) return image;
        image.Sprite = world.Services.Resources.LoadSprite(sprite);
        // A picture that is missing (the loader has said so) shows nothing rather than a plain
        // box in its place; the element still takes presses.
        if (image.Sprite == null) image.Color = Color.Clear;
        return image;
    }

    public static UIText CreateText(this World world, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string text, float fontSize, Color color, TextAlign alignment = TextAlign.MiddleCenter, Vector2? pivot = null)
    {
        var label = world.CreateUI(name, parent, anchor, position, size, pivot).AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A label filling its parent, for text on buttons and panels.</summary>
    public static UIText CreateLabel(this World world, GameObject parent, string text, float fontSize, Color color)
    {
        var go = world.CreateObject(parent.Name + " label", parent.Transform);
        go.AddComponent<UIRect>().Stretch();
        var label = go.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>A button drawn with a sprite, with an optional label, running <paramref name="onClick"/> when pressed.</summary>
    /// <remarks>The position is the button's centre.</remarks>
    public static UIButton CreateButton(this World world, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string sprite, string? label, float fontSize, Action onClick)
    {
        var image = world.CreateImage(name, parent, anchor, position, size, Color.White, sprite, new Vector2(0.5f, 0.5f));
        if (label != null) world.CreateLabel(image.GameObject, label, fontSize, Color.White).Outline = new Color(0f, 0f, 0f, 0.35f);
        return image.GameObject.AddComponent<UIButton>().OnClick(onClick);
    }
}
