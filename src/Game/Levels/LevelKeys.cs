using TileTiers.Engine;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

/// <summary>
/// The desktop's keys in a level, each pressing its button so it has the same guards: P pauses and
/// continues, H asks for a hint, S for a shuffle. The back key belongs to the scene's
/// <see cref="BackKey"/> (its notice, and a second press leaves the game); here it also pauses,
/// and a paused level's back-key window stands still, so the next press leaves.
/// </summary>
public sealed class LevelKeys : Component
{
    public UIButton? Pause;
    public UIButton? ContinueButton;
    public UIButton? Hint;
    public UIButton? Shuffle;
    public BackKey? Back;

    protected override void Awake() => Back?.OnBack(() => Press(Pause));

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.P)) { if (!Press(ContinueButton)) Press(Pause); }
        if (input.GetKeyDown(Key.H)) Press(Hint);
        if (input.GetKeyDown(Key.S)) Press(Shuffle);
    }

    /// <summary>Clicks the button if a press on it would be taken now (shown, not greyed out, not under a panel).</summary>
    static bool Press(UIButton? button)
    {
        if (button == null || !button.AcceptsPointer) return false;
        button.Click();
        return true;
    }
}
