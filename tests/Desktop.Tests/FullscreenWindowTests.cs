using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// F11 in the real game, on an X desktop of the test's own: with a window manager that does
/// fullscreen, and on bare X, where the window must cover the screen itself. The screen is read
/// back, so a back buffer that does not match the window (the view cut to a sliver) shows.
/// </summary>
[Xunit.Collection(GameProcesses.Name)]
public class FullscreenWindowTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);

    // The demo scene laid out for the remembered 600×800 window, shown on the 1280×1024 screen: the
    // screen's height, that shape, centred between two black bars.
    static readonly DesktopRect Windowed = new(200, 100, 600, 800);
    static readonly PixelBox FullscreenView = new(256, 0, 768, 1024);
    static readonly (int r, int g, int b) Background = (0x1E, 0x2A, 0x44);
    const string Settings = "{\"width\":600,\"height\":800,\"left\":200,\"top\":100,\"placed\":true,\"fullscreen\":";

    [SkippableTheory]
    [InlineData(true)]  // the manager makes the window fullscreen
    [InlineData(false)] // bare X: nobody would; the window covers the display itself
    public void F11_fills_the_screen_with_the_view_between_bars_and_brings_the_window_back_where_it_stood(bool windowManager)
    {
        var why = OwnDesktop.WhyNone(windowManager);
        Skip.If(why != null, why);
        using var desktop = new OwnDesktop(windowManager);
        var data = Path.Combine(Path.GetTempPath(), $"tiletiers-data-{Guid.NewGuid():N}");
        var settingsFile = Path.Combine(data, "Window.json");
        Directory.CreateDirectory(data);
        try
        {
            File.WriteAllText(settingsFile, Settings + "false}");
            using (var game = Start(desktop, data))
            {
                var window = desktop.FindWindow("TileTiers");
                AssertStandsWindowed(desktop, window, "as it opens");

                desktop.Press(window, "F11");
                AssertFullscreen(desktop, game, window, times: 1);
                desktop.Press(window, "F11");
                Assert.True(game.WaitForLine("Fullscreen off", Timeout), game.OutputSoFar);
                AssertStandsWindowed(desktop, window, "back from fullscreen");

                // Left fullscreen, the game opens fullscreen next time.
                desktop.Press(window, "F11");
                AssertFullscreen(desktop, game, window, times: 2);
                Assert.Equal(0, game.Stop(Timeout).ExitCode);
            }
            Assert.Equal(Settings + "true}", File.ReadAllText(settingsFile));

            using (var game = Start(desktop, data))
            {
                var window = desktop.FindWindow("TileTiers");
                AssertFullscreen(desktop, game, window, times: 1);
                desktop.Press(window, "F11");
                Assert.True(game.WaitForLine("Fullscreen off", Timeout), game.OutputSoFar);
                AssertStandsWindowed(desktop, window, "back from the fullscreen it opened in");
                Assert.Equal(0, game.Stop(Timeout).ExitCode);
            }
            Assert.Equal(Settings + "false}", File.ReadAllText(settingsFile));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static LiveGame Start(OwnDesktop desktop, string data) =>
        GameProcess.StartLive(new[] { "--scene", "Demo", "--lang", "en", "--data-dir", data, "--verbose" }, desktop.GameEnvironment);

    static void AssertStandsWindowed(OwnDesktop desktop, string window, string when)
    {
        var stands = OwnDesktop.WaitFor(() => desktop.Geometry(window), g => g == Windowed, Settling);
        Assert.True(stands == Windowed, $"{when}, the window stands at {stands}, not {Windowed}");
    }

    /// <summary>The window covers the screen, and the screen shows the whole view between black bars.</summary>
    static void AssertFullscreen(OwnDesktop desktop, LiveGame game, string window, int times)
    {
        var shown = $"The window shows {OwnDesktop.Width}×{OwnDesktop.Height} pixels, the view {FullscreenView.Width}×{FullscreenView.Height} at {FullscreenView.X},{FullscreenView.Y}.";
        Assert.True(game.WaitForLine(shown, Timeout, times), $"no line \"{shown}\"\n{game.OutputSoFar}");
        Assert.Equal(new DesktopRect(0, 0, OwnDesktop.Width, OwnDesktop.Height), desktop.Geometry(window));
        // The frame is on the screen a moment after the game has presented it.
        var problem = OwnDesktop.WaitFor(() => ViewProblem(desktop.Capture()), p => p == null, Settling);
        Assert.True(problem == null, problem);
    }

    /// <summary>Down the whole height: the view's background just inside both its edges, black bars just outside.</summary>
    static string? ViewProblem(ScreenImage screen)
    {
        if ((screen.Width, screen.Height) != (OwnDesktop.Width, OwnDesktop.Height)) return $"the screen is {screen.Width}×{screen.Height}";
        var view = FullscreenView;
        for (var y = 0; y < screen.Height; y += 4)
        {
            foreach (var x in new[] { view.X + 2, view.X + view.Width - 3 })
                if (!Near(screen.At(x, y), Background)) return $"({x},{y}) is {screen.At(x, y)}, not the view's background";
            foreach (var x in new[] { 0, view.X - 3, view.X + view.Width + 2, screen.Width - 1 })
                if (!Near(screen.At(x, y), (0, 0, 0))) return $"({x},{y}) is {screen.At(x, y)}, not a black bar";
        }
        return null;
    }

    static bool Near((int r, int g, int b) a, (int r, int g, int b) b) =>
        Math.Abs(a.r - b.r) <= 12 && Math.Abs(a.g - b.g) <= 12 && Math.Abs(a.b - b.b) <= 12;
}
