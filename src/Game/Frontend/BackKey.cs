using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The back key (Esc on the desktop). On the home screen every press shows the exit notice, and two
/// presses less than half a second of real time apart end the game: the window is measured on the
/// clock's unscaled time, so no pause or time scale stretches it. In a game the screen gives the key
/// its own work instead (<see cref="OnBack"/>: the pause panel opens and closes), and there it never
/// leaves — a game is left through the pause panel's Home button.
/// </summary>
public sealed class BackKey : Component
{
    public const string ToastEnglish = "Press Esc again to exit";

    /// <summary>Real seconds within which a second press leaves.</summary>
    public const double SecondPressWindow = 0.5;

    /// <summary>Presses counted toward leaving: 0, or 1 while the window of the last one is open.</summary>
    public int Presses;
    public string NoticeText = ToastEnglish;
    double lastPressAt;
    readonly List<Action> onBack = new();

    /// <summary>Gives the key <paramref name="action"/> to do on every press instead of the notice and the leaving.</summary>
    public BackKey OnBack(Action action)
    {
        onBack.Add(action);
        return this;
    }

    // Chosen once, before any press can come.
    protected override void Awake() => NoticeText = GameSession.Of(World).Texts[ToastEnglish];

    protected override void Update()
    {
        var now = World.Clock.UnscaledTime;
        // The window of the last press has closed: that press no longer counts.
        if (Presses > 0 && now - lastPressAt >= SecondPressWindow) Presses = 0;
        if (!World.Input.GetKeyDown(Key.Back)) return;
        if (onBack.Count > 0)
        {
            foreach (var action in onBack) action();
            return;
        }
        ShowExitNotice();
        Presses++;
        lastPressAt = now;
        if (Presses > 1) World.Services.Os.Quit();
    }

    /// <summary>The phone's short toast; on the desktop, the host's notice near the bottom of the window.</summary>
    void ShowExitNotice() => World.Services.Os.ShowNotice(NoticeText);
}
