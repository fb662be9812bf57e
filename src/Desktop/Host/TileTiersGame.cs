using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace TileTiers.Desktop;

/// <summary>
/// The window and its loop. Each turn: read input, step the world with real elapsed time, then draw
/// only if something changed; otherwise sleep until the world is due or input comes
/// (<see cref="IdleRest"/>). The frame is letterboxed to the aspect the current scene fitted its
/// camera at, and drawn at the window's own pixels (texts rasterised at the size they appear), so a
/// large or fullscreen window is as sharp as a small one. The window opens as it was left
/// (<see cref="WindowPlacement"/>); F11 goes fullscreen and back (<see cref="FullscreenSwitch"/>).
/// </summary>
public sealed class TileTiersGame : Microsoft.Xna.Framework.Game
{
    readonly GraphicsDeviceManager graphics;
    readonly HostSession session;
    InputMapper input = null!;
    readonly TimingReport timing;
    readonly FontLibrary fonts;
    readonly FirstScreenPreloader preloader = new();
    readonly WindowPlacement placement;
    readonly FullscreenSwitch fullscreen;
    readonly WindowSurface surface = new();
    readonly Task firstScreen;
    readonly MemoryTidy tidy = new();
    readonly LoopPacer loops = new();
    int steppedVersion;
    readonly TileTiers.Tools.Soak.WindowWalk? walk;
    FramePacer pacer = new(60);
    QuadBatch? batch;
    TextureCache? textures;
    TextRenderer? text;
    bool deviceReady;
    DrawListRenderer? renderer;
    FrameDrawer? drawer;
    RedrawCheck? redrawCheck;
    Sprite? toastPill;
    PixelBox frame = new(0, 0, WindowSettings.DefaultWidth, WindowSettings.DefaultHeight);
    float fittedAspect = (float)WindowSettings.DefaultWidth / WindowSettings.DefaultHeight;
    int drawnVersion = -1;
    (int w, int h) drawnWindow;
    bool redrawAsked = true;
    // Frames drawn whatever changed. The window system may settle the window's drawable a few frames
    // after it opens, and a frame presented before that shows wrongly until the next change; so the
    // opening frames are all drawn. Textures let go are deleted only after two more frames.
    int framesToDraw = 12;
    double playedSeconds;
    bool toastDrawn;
    bool screenshotDue;
    bool quitAfterPresent;
    bool firstStepMarked;
    double stepMs, buildMs, submitMs;
    int drawCalls;

    public TileTiersGame(HostSession session)
    {
        this.session = session;
        timing = new TimingReport(session.Options.Timing, session.Options.TimingAfter);
        placement = new WindowPlacement(session.World.Services.Files);
        walk = HostWalk.For(session.Options);
        fonts = new FontLibrary(Path.Combine(session.ResourceRoot, "Fonts"));
        // A new scene fits itself to the whole window; later resizes keep that aspect.
        World.SceneLoading += _ => { var (w, h) = WindowSize(); World.Screen.SetSize(w, h); };
        World.SceneLoaded += _ => { fittedAspect = World.Screen.Aspect; Relayout(); textures?.NewScene(); tidy.NoteSceneLoaded(); };
        // Sound, the first scene and its pictures get ready while the window and device are made.
        session.Audio.OpenInBackground();
        firstScreen = preloader.Start(World, session.StartScene, session.ResourceRoot, fonts);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = placement.StartWidth,
            PreferredBackBufferHeight = placement.StartHeight,
            // Fullscreen comes once the window exists and has its place, so leaving it can go back there.
            IsFullScreen = false,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
            // Everything is drawn in order with blending; a depth buffer would be a second window-sized buffer for nothing.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // The window's back buffer may keep the frame between frames (FrameDrawer), so switching
        // back to it from a texture must not clear it, as the device otherwise does.
        graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "TileTiers";
        Window.AllowUserResizing = true;
        fullscreen = new FullscreenSwitch(graphics, Window, placement);
    }

    World World => session.World;

    protected override void Initialize()
    {
        StartupTrace.Mark("graphics device ready");
        base.Initialize();
        input = new InputMapper(World.Input);
        QuitSignal.Install();
        placement.Place(Window);
        if (placement.StartFullscreen) fullscreen.Enter();
        Window.ClientSizeChanged += (_, _) => redrawAsked = true;
        Window.TextInput += (_, e) => InputMapper.Typed(World.Input, e.Character);
        Activated += (_, _) => redrawAsked = true;
        pacer = new FramePacer(DisplayRefreshRate());
        session.Os.ApplySystemSleepSetting();
    }

    protected override void LoadContent()
    {
        batch = new QuadBatch(GraphicsDevice);
        firstScreen.Wait();
        StartupTrace.Mark("first scene loaded and its pictures decoded");
        textures = new TextureCache(GraphicsDevice, session.ResourceRoot, preloader.Pictures);
        text = new TextRenderer(GraphicsDevice, batch, fonts);
        renderer = new DrawListRenderer(batch, textures, text);
        var window = session.Options.FrameInTexture ? null : WindowBuffer.Open(GraphicsDevice);
        drawer = new FrameDrawer(GraphicsDevice, batch, renderer, textures, World, window);
        DevLog.Log(window != null
            ? "The frame is kept in the window's back buffer (a software GL driver) and copied to the window where it changed."
            : "The frame is kept in a texture and copied to the window whole each frame.");
        if (session.Options.RedrawCheck) redrawCheck = new RedrawCheck(GraphicsDevice, batch, renderer);
        // The disc sliced at its middle: round ends at any width.
        toastPill = World.Services.Resources.LoadSprite("UI/Circle")?.WithBorder(new System.Numerics.Vector4(32));
        deviceReady = true;
        Relayout();
    }

    (int w, int h) WindowSize()
    {
        if (!deviceReady) return (placement.StartWidth, placement.StartHeight);
        return surface.Size(Window, GraphicsDevice.PresentationParameters);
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
        var delta = pacer.NextDelta();
        var (slept, dt) = IdleRest.Split(delta, pacer.Interval);
        if (slept > 0) World.Step((float)slept);
        Relayout();
        var hadInput = input.Read(frame, IsActive);
        if (SdlEventWatch.TakeRedrawRequest()) redrawAsked = true;
        if (input.FullscreenToggled) { fullscreen.Toggle(); Relayout(); redrawAsked = true; }
        var (windowWidth, windowHeight) = WindowSize();
        placement.Note(Window, fullscreen.IsOn, windowWidth, windowHeight);
        var stepStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        World.Step((float)dt);
        stepMs = System.Diagnostics.Stopwatch.GetElapsedTime(stepStarted).TotalMilliseconds;
        if (!timing.FirstFrameShown && drawnVersion < 0 && !firstStepMarked) { firstStepMarked = true; StartupTrace.Mark("first frame stepped"); }
        walk?.AfterStep(World);
        if (session.Quit || walk?.Done == true) { Exit(); return; }

        playedSeconds += delta;
        var quitAfter = session.Options.After ?? (session.Options.ScreenshotFile != null ? 1.0 : null);
        if (quitAfter is { } after && playedSeconds >= after && timing.FirstFrameShown)
        {
            if (session.Options.ScreenshotFile != null) screenshotDue = true;
            else { Exit(); return; }
        }

        if (tidy.Overdue) framesToDraw = Math.Max(framesToDraw, tidy.WhenIdle(textures));
        if (!session.Toast.IsShowing && textures?.TakeNotice() is { } notice) session.Os.ShowNotice(session.Os.Translate(notice));
        // Everything visible marks the draw version, so a frame in which it stayed put needs no drawing,
        // even while a sequence waits. The notice fades by the clock, so it is drawn while it shows and
        // once more when it has gone.
        var toastShowing = session.Toast.IsShowing;
        // The world's list is compared with the frame on screen: a change that moved nothing visible draws nothing.
        loops.Note(pacer.Now, World.DrawVersion != steppedVersion, hadInput);
        steppedVersion = World.DrawVersion;
        if (drawer != null && (World.DrawVersion != drawnVersion || hadInput || drawer.NeedsPrepare(frame)) && loops.MayDraw(pacer.Now, pacer.Interval))
        {
            var still = World.DrawVersion == drawnVersion && !hadInput;
            drawnVersion = World.DrawVersion;
            if (drawer.Prepare(frame, exact: still)) { redrawAsked = true; loops.Drew(pacer.Now); }
        }
        var changed = redrawAsked || screenshotDue || framesToDraw > 0 || toastShowing || toastDrawn || !timing.FirstFrameShown;
        toastDrawn = toastShowing;
        if (!changed)
        {
            SuppressDraw();
            RestUntilDue(quitAfter);
            return;
        }
        pacer.BeforeDraw();
        base.Update(gameTime);
    }

    /// <summary>Nothing to draw: sleeps until input comes or something is due, tidying up first after loading.</summary>
    void RestUntilDue(double? quitAfter)
    {
        // MonoGame ends its loop only after this turn; a sleep now would keep the window open.
        if (SdlEventWatch.QuitRequested) return;
        var due = Math.Min(World.SecondsUntilDue, session.Audio.SecondsUntilDue);
        var rest = IdleRest.Seconds(due, pacer.Interval, quitAfter - playedSeconds,
            playsByItself: session.Options.AutoplayInterval != null, keepsScreenAwake: session.Os.KeepsScreenAwake);
        if (rest > 2 * pacer.Interval)
        {
            var frames = tidy.WhenIdle(textures);
            if (frames > 0) { framesToDraw = frames; return; }
        }
        pacer.Rest(rest);
    }

    protected override void Draw(GameTime gameTime)
    {
        redrawAsked = false;
        if (framesToDraw > 0) framesToDraw--;
        tidy.NoteFrameDrawn();
        var drawStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        batch!.ResetCounts();
        // With no bars the clear paints the background; otherwise bars are black around the frame.
        var (w, h) = WindowSize();
        drawnWindow = (w, h);
        var barless = frame.Fills(w, h);
        drawer!.DrawChanges(frame, w, h, session.Toast.Area(text!, frame));
        redrawCheck?.Compare(drawer);
        drawer.Show(frame, barless);
        batch!.Begin(frame);
        session.Toast.Draw(batch, text!, textures!, toastPill, frame);
        batch.End();
        textures!.EndFrame();
        buildMs = System.Diagnostics.Stopwatch.GetElapsedTime(drawStarted).TotalMilliseconds;
        submitMs = batch.SubmitTime.TotalMilliseconds;
        drawCalls = batch.DrawCalls;
        if (!timing.FirstFrameShown) StartupTrace.Mark("first frame drawn");
        if (screenshotDue)
        {
            session.ScreenshotSaved = Screenshot.Save(GraphicsDevice, session.Options.ScreenshotFile!);
            screenshotDue = false;
            quitAfterPresent = true;
        }
        base.Draw(gameTime);
        pacer.BeforePresent();
    }

    protected override void EndDraw()
    {
        if (drawer == null || !drawer.TryCopyToWindow(frame, drawnWindow.w, drawnWindow.h))
        {
            base.EndDraw();
            drawer?.Swapped(drawnWindow.w, drawnWindow.h);
        }
        if (drawer != null) redrawCheck?.CompareShown(drawer);
        var presentMs = pacer.AfterPresent();
        timing.AddFrame(stepMs, buildMs, submitMs, presentMs, drawCalls, drawer?.PixelsDrawn ?? 0);
        timing.AddAllocations(GC.GetAllocatedBytesForCurrentThread(), text?.AllocatedBytes ?? 0);
        timing.FramePresented();
        surface.Presented(drawnWindow.w, drawnWindow.h, frame);
        if (quitAfterPresent) Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        timing.Finish();
        if (redrawCheck != null) Console.WriteLine(redrawCheck.Summary);
        placement.Save(fullscreen.IsOn);
        base.OnExiting(sender, args);
    }

    static int DisplayRefreshRate()
    {
        var rate = 60;
        Sdl.TryCall(() => { if (Sdl.GetCurrentDisplayMode(0, out var mode) == 0 && mode.RefreshRate > 0) rate = mode.RefreshRate; }, "read the display's refresh rate");
        return rate;
    }

    protected override void UnloadContent()
    {
        renderer = null;
        drawer?.Dispose();
        redrawCheck?.Dispose();
        text = null;
        fonts.Dispose();
        textures?.Dispose();
        batch?.Dispose();
        session.Audio.Dispose();
        base.UnloadContent();
    }
}
