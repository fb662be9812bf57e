using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>The sound switch: two looks shown alternately, saved at once when pressed.</summary>
public sealed class AudioButtonScript : GameComponent
{
    public GameObject? soundOn;
    public GameObject? soundOff;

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
        soundOn?.SetActive(on);
        soundOff?.SetActive(!on);
    }
}
