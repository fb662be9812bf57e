using TileTiers.Engine;

namespace TileTiers.Game.Levels;

/// <summary>
/// The desktop's keys in a level, each pressing its button so it has the same guards: P pauses and
/// continues, Esc pauses, H asks for a hint, S for a shuffle.
/// </summary>
public sealed class LevelKeys : Component
{
    public UIButton? pause;
    public UIButton? continueButton;
    public UIButton? hint;
    public UIButton? shuffle;

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.P)) { if (!Press(continueButton)) Press(pause); }
        if (input.GetKeyDown(Key.Back)) Press(pause);
        if (input.GetKeyDown(Key.H)) Press(hint);
        if (input.GetKeyDown(Key.S)) Press(shuffle);
    }

    /// <summary>Clicks the button if a press on it would be taken now (shown, not greyed out, not under a panel).</summary>
    static bool Press(UIButton? button)
    {
        if (button == null || !button.AcceptsPointer) return false;
        button.Click();
        return true;
    }
}
