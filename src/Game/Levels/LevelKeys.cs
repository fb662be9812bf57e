using TileTiers.Engine;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

/// <summary>
/// The desktop's keys in a game (a level or a score mode), each pressing its button so it has the
/// same guards: P and the back key (Esc) pause and continue, H asks for a hint, S for a shuffle.
/// The scene's <see cref="BackKey"/> hands its presses here, so in a game Esc never leaves: the
/// pause panel's Home button does.
/// </summary>
public sealed class LevelKeys : Component
{
    public UIButton? Pause;
    public UIButton? ContinueButton;
    public UIButton? Hint;
    public UIButton? Shuffle;
    public BackKey? Back;

    protected override void Awake() => Back?.OnBack(PauseOrContinue);

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.P)) PauseOrContinue();
        if (input.GetKeyDown(Key.H)) Press(Hint);
        if (input.GetKeyDown(Key.S)) Press(Shuffle);
    }

    /// <summary>Closes the pause panel as its continue button does, or opens it as the pause button does.</summary>
    void PauseOrContinue()
    {
        if (!Press(ContinueButton)) Press(Pause);
    }

    /// <summary>Clicks the button if a press on it would be taken now (shown, not greyed out, not under a panel).</summary>
    static bool Press(UIButton? button)
    {
        if (button == null || !button.AcceptsPointer) return false;
        button.Click();
        return true;
    }
}
