using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>The bottom bar of a level names the picture set in play; the animal set has no name, so no label.</summary>
public sealed class PanelButtom : GameComponent
{
    public UIText? textNamePackage;

    protected override void Start()
    {
        if (textNamePackage == null) return;
        textNamePackage.Text = Session.Pictures.PackName ?? "";
        if (textNamePackage.Text.Length == 0) textNamePackage.GameObject.SetActive(false);
    }
}
