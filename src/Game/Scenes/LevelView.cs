using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Scenes;

/// <summary>
/// Where a level's view stands for the screen it opens on: the fitted half height, where the
/// camera looks so that the board sits centred between the two bars, and the free area between
/// them (relative to the view's centre) that the shuffle anchors spread over.
/// </summary>
public readonly record struct LevelView(float HalfHeight, float Aspect, Vector2 CameraAt, float WorldPerCanvasUnit)
{
    public static LevelView For(World world, BoardLayout board)
    {
        var screen = world.Screen;
        var aspect = screen.Aspect;
        var h = CameraFit.HalfHeight(LevelScene.HalfWidth, LevelScene.MinHalfHeight, aspect);
        var scale = MathF.Min(screen.Width / 1080f, screen.Height / 1920f);
        var canvasHeight = screen.Height / scale;
        var perUnit = 2f * h / canvasHeight;
        // The driver centres each level's stack on this point (BoardFrame).
        var centre = BoardFrame.ViewCentre(board);
        var shiftUp = (LevelScene.BottomBarHeight - LevelScene.TopBarHeight) / 2f * perUnit;
        return new LevelView(h, aspect, centre - new Vector2(0, shiftUp), perUnit);
    }

    /// <summary>Top of the free area, relative to the view's centre.</summary>
    public float FreeTop => HalfHeight - LevelScene.TopBarHeight * WorldPerCanvasUnit;

    public float FreeBottom => -HalfHeight + LevelScene.BottomBarHeight * WorldPerCanvasUnit;
}
