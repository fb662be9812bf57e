using System.Globalization;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Levels;

/// <summary>The three looks of the clock as its time runs down.</summary>
public enum ClockPhase { Calm, Amber, Red }

/// <summary>A colour for each <see cref="ClockPhase"/>.</summary>
public readonly record struct ClockColours(Color Calm, Color Amber, Color Red)
{
    public Color Of(ClockPhase phase) => phase switch { ClockPhase.Red => Red, ClockPhase.Amber => Amber, _ => Calm };
}

/// <summary>
/// The hard track's clock as the player reads and hears it: the seconds left beside the bar as
/// minutes and seconds, the bar and the number turning amber at a quarter of the time and red at a
/// tenth, and a soft tick with a little pulse of the number each second of the last ten. It acts
/// only when the whole second shown changes, so the frames between allocate nothing; a paused, won
/// or lost level never changes it.
/// </summary>
public sealed class ClockFace : GameComponent
{
    public const float AmberShare = 0.25f;
    public const float RedShare = 0.1f;

    /// <summary>The last seconds that tick.</summary>
    public const int TickingSeconds = 10;

    const float PulseScale = 1.18f;
    const float PulseSeconds = 0.3f;

    // Set in the scene.
    public LevelDriver Driver = null!;
    public UIText? Seconds;
    public ClockColours BarColours, NumberColours;

    string[] faces = Array.Empty<string>();
    int shown = -1;
    ClockPhase? shownPhase;

    /// <summary>The look at <paramref name="secondsLeft"/> of a clock of <paramref name="totalSeconds"/>.</summary>
    public static ClockPhase PhaseAt(float secondsLeft, float totalSeconds) =>
        secondsLeft <= totalSeconds * RedShare ? ClockPhase.Red
        : secondsLeft <= totalSeconds * AmberShare ? ClockPhase.Amber
        : ClockPhase.Calm;

    /// <summary>The whole seconds shown: a second is shown until it has fully run out, so "0:00" only when the time is up.</summary>
    public static int WholeSeconds(float secondsLeft) => Math.Max(0, (int)MathF.Ceiling(secondsLeft - 1e-4f));

    /// <summary>Minutes and seconds, "4:48", "0:09".</summary>
    public static string Format(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");

    protected override void Update()
    {
        // A level without tiles is won at once and never starts its clock: nothing to show.
        if (Driver.ClockSeconds <= 0f) return;
        var left = Driver.SecondsLeft;
        var phase = PhaseAt(left, Driver.ClockSeconds);
        if (phase != shownPhase)
        {
            shownPhase = phase;
            if (Driver.ClockBar != null) Driver.ClockBar.Color = BarColours.Of(phase);
            if (Seconds != null) Seconds.Color = NumberColours.Of(phase);
        }
        var whole = WholeSeconds(left);
        if (whole == shown) return;
        var countedDown = shown >= 0 && whole < shown && Driver.IsClockRunning;
        shown = whole;
        if (whole >= faces.Length) faces = AllFaces(whole);
        if (Seconds != null) Seconds.Text = faces[whole];
        if (countedDown && whole >= 1 && whole <= TickingSeconds) Tick();
    }

    // Every face up to the level's time at once, so no second is formatted while the level is played.
    static string[] AllFaces(int most)
    {
        var all = new string[most + 1];
        for (var s = 0; s <= most; s++) all[s] = Format(s);
        return all;
    }

    void Tick()
    {
        Session.Sounds?.PlayTick();
        if (Seconds == null) return;
        var t = Seconds.Transform;
        t.LocalScale = new Vector3(PulseScale);
        t.ScaleTo(1f, PulseSeconds);
    }
}
