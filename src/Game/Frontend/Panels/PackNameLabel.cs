using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>The bottom bar of a level names the picture set in play; the animal set has no name, so no label.</summary>
public sealed class PackNameLabel : GameComponent
{
    public UIText? PackName;

    protected override void Start()
    {
        if (PackName == null) return;
        PackName.Text = Session.Texts[Session.Pictures.PackName ?? ""];
        if (PackName.Text.Length == 0) PackName.GameObject.SetActive(false);
    }
}
