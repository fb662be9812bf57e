using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>Dresses its object with one of the 43 backdrops, drawn at random when it starts.</summary>
public sealed class RandomBackground : Component
{
    protected override void Start()
    {
        var n = World.Random.Range(0, PictureCatalogue.BackdropCount);
        var sprite = World.Services.Resources.LoadSprite(PictureCatalogue.BackdropFolder + "/" + n);
        ShowPicture(GameObject, sprite);
    }

    /// <summary>Shows a picture in the object's image element, or in its sprite renderer in a world scene.</summary>
    internal static void ShowPicture(GameObject go, Sprite? sprite)
    {
        if (go.GetComponent<UIImage>() is { } image) image.Sprite = sprite;
        else if (go.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
    }
}
