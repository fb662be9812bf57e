using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace TileTiers.Desktop;

/// <summary>
/// The window and its loop. Each turn: read input, step the world with real elapsed time, feed the
/// music, then draw only if something changed (otherwise rest). The frame is letterboxed to the
/// aspect the current scene fitted its camera at.
/// </summary>
public sealed class TileTiersGame : Microsoft.Xna.Framework.Game
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    readonly GraphicsDeviceManager graphics;
    readonly HostSession session;
    readonly InputMapper input = new();
    readonly DrawList drawList = new();
    readonly DrawListBuilder drawListBuilder;
    readonly TimingReport timing;
    FramePacer pacer = new(60);
    QuadBatch? batch;
    TextureCache? textures;
    FontLibrary? fonts;
    TextRenderer? text;
    DrawListRenderer? renderer;
    PixelBox frame = new(0, 0, DefaultWidth, DefaultHeight);
    float fittedAspect = (float)DefaultWidth / DefaultHeight;
    int drawnVersion = -1;
    bool redrawAsked = true;
    double playedSeconds;
    bool screenshotDue;
    bool quitAfterPresent;

    public TileTiersGame(HostSession session)
    {
        this.session = session;
        drawListBuilder = new DrawListBuilder(session.World);
        timing = new TimingReport(session.Options.Timing);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "TileTiers";
        Window.AllowUserResizing = true;
    }

    World World => session.World;

    protected override void Initialize()
    {
        base.Initialize();
        Window.ClientSizeChanged += (_, _) => redrawAsked = true;
        Window.TextInput += (_, e) => InputMapper.Typed(World.Input, e.Character);
        Activated += (_, _) => redrawAsked = true;
        pacer = new FramePacer(DisplayRefreshRate());
        // A new scene fits itself to the whole window; later resizes keep that aspect.
        World.SceneLoading += _ => { var (w, h) = WindowSize(); World.Screen.SetSize(w, h); };
        World.SceneLoaded += _ => { fittedAspect = World.Screen.Aspect; Relayout(); };
    }

    protected override void LoadContent()
    {
        batch = new QuadBatch(GraphicsDevice);
        textures = new TextureCache(GraphicsDevice, session.ResourceRoot);
        fonts = new FontLibrary(Path.Combine(session.ResourceRoot, "Fonts"));
        text = new TextRenderer(GraphicsDevice, batch, fonts);
        renderer = new DrawListRenderer(batch, textures, text);
        World.LoadSceneNow(session.StartScene);
    }

    (int w, int h) WindowSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return (Math.Max(1, pp.BackBufferWidth), Math.Max(1, pp.BackBufferHeight));
    }

    void Relayout()
    {
        var (w, h) = WindowSize();
        var fitted = FrameLayout.Fit(w, h, fittedAspect);
        if (fitted != frame) { frame = fitted; redrawAsked = true; }
        World.Screen.SetSize(frame.Width, frame.Height);
    }

    protected override void Update(GameTime gameTime)
    {
        var dt = pacer.NextDelta();
        Relayout();
        var hadInput = input.Poll(World.Input, frame, IsActive);
        if (input.FullscreenToggled) { graphics.ToggleFullScreen(); redrawAsked = true; }
        World.Step(dt);
        session.Audio.Update();
        if (session.Quit) { Exit(); return; }

        playedSeconds += dt;
        if (session.Options.After is { } after && playedSeconds >= after && timing.FirstFrameShown)
        {
            if (session.Options.ScreenshotFile != null) screenshotDue = true;
            else { Exit(); return; }
        }

        var changed = DrawInvalidation.Version != drawnVersion || hadInput || redrawAsked || screenshotDue
            || World.HasRunningWork || session.Toast.IsShowing || !timing.FirstFrameShown;
        if (!changed)
        {
            SuppressDraw();
            pacer.RestWhileIdle();
            return;
        }
        pacer.BeforeDraw();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        redrawAsked = false;
        drawnVersion = DrawInvalidation.Version;
        GraphicsDevice.Clear(Color.Black);
        drawListBuilder.Build(drawList);
        batch!.Begin(frame);
        renderer!.Draw(drawList, frame);
        session.Toast.Draw(batch, text!, frame);
        batch.End();
        if (screenshotDue)
        {
            Screenshot.Save(GraphicsDevice, session.Options.ScreenshotFile!);
            screenshotDue = false;
            quitAfterPresent = true;
        }
        base.Draw(gameTime);
        pacer.BeforePresent();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        pacer.AfterPresent();
        timing.FramePresented();
        if (quitAfterPresent) Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        timing.Finish();
        base.OnExiting(sender, args);
    }

    static int DisplayRefreshRate()
    {
        var rate = 60;
        Sdl.TryCall(() => { if (Sdl.GetCurrentDisplayMode(0, out var mode) == 0 && mode.refresh_rate > 0) rate = mode.refresh_rate; }, "read the display's refresh rate");
        return rate;
    }

    protected override void UnloadContent()
    {
        renderer = null;
        text = null;
        fonts?.Dispose();
        textures?.Dispose();
        batch?.Dispose();
        session.Audio.Dispose();
        base.UnloadContent();
    }
}
