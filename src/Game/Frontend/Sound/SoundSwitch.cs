using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>The sound switch: two looks shown alternately, saved at once when pressed.</summary>
public sealed class SoundSwitch : GameComponent
{
    public GameObject? SoundOn;
    public GameObject? SoundOff;

    protected override void Start() => ShowLook(Session.Progress.isSoundOn);

    /// <summary>Bound to the button: switching on is heard, switching off is silent.</summary>
    public void SoundClick()
    {
        var data = Session.Progress;
        if (data == null) return;
        data.isSoundOn = !data.isSoundOn;
        ShowLook(data.isSoundOn);
        Session.Sounds?.PlayClick();
        Session.Saved.SaveProgress();
    }

    void ShowLook(bool on)
    {
        SoundOn?.SetActive(on);
        SoundOff?.SetActive(!on);
    }
}
