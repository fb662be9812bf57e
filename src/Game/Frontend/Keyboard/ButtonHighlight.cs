using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend.Keyboard;

/// <summary>
/// The keyboard's highlight on a button or toggle: a glowing frame laid just outside the control, as
/// a child of it, so it scrolls, shrinks under a press and hides with it. A button's frame is round
/// at the ends like the button ("UI/FocusPill"); a card's keeps the card's small corners
/// ("UI/FocusCard"). Both pictures are drawn sliced, their band the same number of pixels in from
/// the edge, and scaled so the band's clear inside meets the control's edge a few units out.
/// </summary>
public sealed class ButtonHighlight
{
    public const string PillSprite = "UI/FocusPill", CardSprite = "UI/FocusCard";

    /// <summary>Where the picture turns clear inside its band, in pixels from its edge.</summary>
    const float InnerEdge = 41f;

    /// <summary>The corner radius of each picture at its outer edge (half its side).</summary>
    const float PillRadius = 128f, CardRadius = 88f;

    /// <summary>The corner radius of a card (UI/Panel's rounded corners).</summary>
    const float CardCorner = 36f;

    /// <summary>Air between the control's edge and the band, in canvas units.</summary>
    const float Gap = 6f;

    readonly World world;
    GameObject? frame;
    UIImage? image;
    Sprite? pill, card;

    public ButtonHighlight(World world) => this.world = world;

    /// <summary>The control highlighted now, or none.</summary>
    public Component? On { get; private set; }

    public void ShowOn(Component control)
    {
        if (control.GameObject.GetComponent<UIRect>() is not { } rect) return;
        if (frame == null || frame.IsDestroyed) Create();
        var size = rect.Size;
        var isCard = control.GameObject.GetComponent<UIImage>() is { ImageType: ImageType.Sliced };
        // Pixels of the picture per canvas unit: the band's inner corner is the control's corner, a gap out.
        var corner = isCard ? CardCorner : MathF.Min(size.X, size.Y) / 2f;
        var outerRadius = isCard ? CardRadius : PillRadius;
        var unitsPerPixel = (corner + Gap) / (outerRadius - InnerEdge);
        var margin = InnerEdge * unitsPerPixel + Gap;
        image!.Sprite = isCard ? card : pill;
        frame!.Transform.SetParent(control.Transform, worldPositionStays: false);
        var frameRect = frame.GetComponent<UIRect>()!;
        frameRect.Place(new Vector2(0.5f), Vector2.Zero, (size + new Vector2(2 * margin)) / unitsPerPixel, new Vector2(0.5f));
        frame.Transform.LocalScale = new Vector3(unitsPerPixel, unitsPerPixel, 1f);
        frame.SetActive(true);
        On = control;
    }

    public void Hide()
    {
        On = null;
        if (frame is { IsDestroyed: false }) frame.SetActive(false);
    }

    void Create()
    {
        var resources = world.Services.Resources;
        pill ??= resources.LoadSprite(PillSprite)?.WithBorder(new Vector4(PillRadius));
        card ??= resources.LoadSprite(CardSprite)?.WithBorder(new Vector4(CardRadius));
        frame = world.CreateObject("Focus highlight");
        frame.AddComponent<UIRect>();
        image = frame.AddComponent<UIImage>();
        image.ImageType = ImageType.Sliced;
        image.RaycastTarget = false;
    }
}
