using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>
/// One tile of the tutorial: its face and its picture take one colour together, as a level's tile
/// does, so dimming and brightening it (at once or by a fade) tints both.
/// </summary>
public sealed class TutorialTile : Component, IColorTarget
{
    public UIImage? face;
    public UIImage? picture;

    public Color Color
    {
        get => face?.Color ?? Color.White;
        set
        {
            if (face != null) face.Color = value;
            if (picture != null) picture.Color = value;
        }
    }
}
