using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>
/// One tile of the tutorial: its face and its picture take one colour together, as a level's tile
/// does, so dimming and brightening it (at once or by a fade) tints both.
/// </summary>
public sealed class TutorialTile : Component, IColorTarget
{
    public UIImage? Face;
    public UIImage? Picture;

    public Color Color
    {
        get => Face?.Color ?? Color.White;
        set
        {
            if (Face != null) Face.Color = value;
            if (Picture != null) Picture.Color = value;
        }
    }
}
