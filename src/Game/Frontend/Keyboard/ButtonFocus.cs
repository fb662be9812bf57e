using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend.Keyboard;

/// <summary>
/// The keyboard over a screen's buttons: Tab and Shift+Tab step through the buttons and toggles of
/// the top layer (the open panel's, else the screen's) in the order they are drawn, the arrows go to
/// the nearest one their way (<see cref="ArrowStep"/>), and Enter or Space presses the one
/// highlighted as a click would. The first of these keys only shows the highlight; a mouse move or
/// click hides it. Once shown it stays in use: when its control goes (a panel closes, another opens)
/// it moves to the first control of the new top layer. A list scrolls to keep it in sight.
/// In a game the arrows and Enter belong to the board (<see cref="TileFocus"/>) until a panel opens.
/// </summary>
public sealed class ButtonFocus : Component
{
    readonly UIFocusScan scan = new();
    readonly List<Component> controls = new();
    readonly List<Vector2> places = new();
    ButtonHighlight highlight = null!;
    bool inUse;
    bool panelsOnly;

    /// <summary>The control highlighted now, or none.</summary>
    public Component? Focused => highlight?.On;

    protected override void Start()
    {
        highlight = new ButtonHighlight(World);
        panelsOnly = World.FindWithTag(Tunables.TagController)?.GetComponent<TileFocus>() != null;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (inUse && (input.PressedThisFrame || input.MovedThisFrame)) StopUse();
        var arrow = ArrowStep.Pressed(input);
        var tab = input.GetKeyDown(Key.Tab);
        var press = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
        if (!inUse && arrow == null && !tab && !press) return;

        var covered = scan.Collect(World, controls);
        if (controls.Count == 0 || (panelsOnly && !covered))
        {
            // Nothing to reach: the keys are left to the board, the highlight waits for the next panel.
            highlight.Hide();
            return;
        }
        var at = highlight.On == null ? -1 : controls.IndexOf(highlight.On);
        if (inUse && at < 0) at = MoveTo(0);

        if (tab && input.TakeKeyDown(Key.Tab, out var back))
            at = inUse ? MoveTo((at + (back ? controls.Count - 1 : 1)) % controls.Count) : Begin(back ? controls.Count - 1 : 0);
        if (arrow is { } key && input.TakeKeyDown(key))
            at = inUse ? MoveTo(Step(at, ArrowStep.DirectionOf(key))) : Begin(0);
        if (press && (input.TakeKeyDown(Key.Enter) | input.TakeKeyDown(Key.Space)))
        {
            if (!inUse) Begin(0);
            else UIFocusMoves.Press(controls[at]);
        }
    }

    int Begin(int index)
    {
        inUse = true;
        return MoveTo(index);
    }

    int MoveTo(int index)
    {
        var control = controls[index];
        if (highlight.On != control)
        {
            highlight.ShowOn(control);
            UIFocusMoves.Reveal(control);
        }
        return index;
    }

    int Step(int from, Vector2 direction)
    {
        places.Clear();
        foreach (var control in controls) places.Add(UIFocusMoves.Place(control));
        var next = ArrowStep.Next(places[from], direction, places);
        return next < 0 ? from : next;
    }

    void StopUse()
    {
        inUse = false;
        highlight.Hide();
    }
}
