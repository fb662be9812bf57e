using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace TileTiers.EmptyWindow;

/// <summary>
/// A MonoGame window with the game's device settings (540 × 960, vertical sync, no depth buffer,
/// no multisampling) that clears itself a few times and then sleeps: what any MonoGame program
/// holds on this machine and driver before it draws anything of its own. Ends on SIGTERM or Esc.
/// </summary>
public sealed class EmptyWindow : Game
{
    const int FramesDrawn = 12;
    int frames;

    public EmptyWindow()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = false;
        Window.Title = "EmptyWindow";
    }

    protected override void Update(GameTime gameTime)
    {
        if (frames >= FramesDrawn)
        {
            SuppressDraw();
            Thread.Sleep(50);
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        frames++;
        GraphicsDevice.Clear(new Color(0x1E, 0x2A, 0x44));
        base.Draw(gameTime);
    }

    public static void Main()
    {
        using var window = new EmptyWindow();
        window.Run();
    }
}
