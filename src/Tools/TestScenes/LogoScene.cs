using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Scenes;

namespace TileTiers.Tools.TestScenes;

/// <summary>
/// The title arrangement on its own, over a backdrop as the home screen would show it, with what it
/// is made of and a button that deals it again with other pictures.
/// </summary>
public static class LogoScene
{
    public const string Name = "Logo";

    const float TopBarHeight = 230f;

    /// <summary>Canvas units kept at the bottom for the button.</summary>
    const float ButtonArea = 260f;

    /// <summary>The room left around the arrangement, in canvas units.</summary>
    const float Margin = 60f;

    public static string Register(World world)
    {
        world.RegisterScene(Name, Build);
        return Name;
    }

    static void Build(World world)
    {
        var kit = new SceneKit(world);
        world.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = Palette.WorldClear;
        var canvas = kit.Canvas();
        kit.Fill(canvas, "Backdrop", Color.White).GameObject.AddComponent<RandomBackground>();

        var free = 1920f - TopBarHeight - ButtonArea;
        var size = TitleArrangement.Size;
        var scale = MathF.Min(1f, MathF.Min((1080f - 2 * Margin) / size.X, (free - 2 * Margin) / size.Y));
        var counts = TitleArrangement.Build(world, canvas, SceneKit.Top, new Vector2(0, -TopBarHeight - free / 2), scale).Counts;

        var top = kit.Bar(canvas, "Top bar", top: true, TopBarHeight, "UI/BarTop").GameObject;
        kit.Text(top, "Title", SceneKit.Top, new Vector2(0, -62), new Vector2(1000, 90), "Title arrangement", 64, Palette.Ink);
        kit.Text(top, "Made of", SceneKit.Top, new Vector2(0, -150), new Vector2(1000, 90),
            $"{counts.Sum()} tiles in six stacked layers ({string.Join(", ", counts)}); each layer has its own tile face", 30, Palette.InkSoft);

        kit.Button(canvas, "Deal again", SceneKit.Bottom, new Vector2(0, 130), ButtonColor.Green, "Deal again", "UI/IconShuffle", () => world.LoadScene(Name));
    }
}
