/*
 * Creates canvases, placed elements, images and texts as objects in a world, handing back the
 * object or the component so the caller can adjust it further. Image and Text both go through
 * Element, which makes the child object and places its UIRect before the visible component is
 * added. Label skips that step, as it takes its size from its parent.
 */
using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>Small helpers for laying out the host's demo scenes.</summary>
internal static class UiBuilder
{
    public static GameObject Canvas(World world, string name = "Canvas")
    {
        var go = world.CreateObject(name);
        // Layout numbers are in units of this 1080 by 1920 portrait size.
        go.AddComponent<Canvas>().ReferenceResolution = new Vector2(1080, 1920);
        return go;
    }

    public static GameObject Element(World world, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.AddComponent<UIRect>().Place(anchor, position, size, pivot);
        return go;
    }

    public static UIImage Image(World world, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string? sprite = null)
    {
        var go = Element(world, name, parent, anchor, position, size);
        var image = go.AddComponent<UIImage>();
        image.Color = color;
        // Without a sprite name the image keeps only its colour.
        if (sprite != null) image.Sprite = world.Services.Resources.LoadSprite(sprite);
        return image;
    }

    public static UIText Text(World world, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color)
    {
        var go = Element(world, name, parent, anchor, position, size);
        var label = go.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    public static UIText Label(World world, GameObject parent, string text, float fontSize, Color color)
    {
        var go = world.CreateObject(parent.Name + " label", parent.Transform);
        // Stretched over the parent, so a label needs no anchor, position or size of its own.
        go.AddComponent<UIRect>().Stretch();
        var label = go.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
