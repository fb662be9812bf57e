/*
 * Holds the toggles that join through UIToggle.Group; a toggle turning on calls TurnOthersOff,
 * which raises IsSwitchingOthers so the others get past UIToggle's refusal to switch the last one
 * off.
 */
namespace TileTiers.Engine;

/// <summary>Keeps at most one of its toggles on (exactly one unless switching off is allowed).</summary>
public sealed class UIToggleGroup : Component
{
    readonly List<UIToggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    internal bool IsSwitchingOthers { get; private set; }

    public IReadOnlyList<UIToggle> Toggles => toggles;

    internal void Register(UIToggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(UIToggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(UIToggle keep, bool notify)
    {
        IsSwitchingOthers = true;
        try
        {
            // Loops over a copy, since a notified handler may move toggles in or out of the group.
            foreach (var t in toggles.ToArray())
            {
                if (t == keep || !t.IsOn) continue;
                if (notify) t.IsOn = false;
                else t.SetIsOnWithoutNotify(false);
            }
        }
        finally { IsSwitchingOthers = false; }
    }
}
