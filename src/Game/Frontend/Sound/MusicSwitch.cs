using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>The music switch: pauses or continues the track, saved at once when pressed.</summary>
public sealed class MusicSwitch : GameComponent
{
    public GameObject? MusicOn;
    public GameObject? MusicOff;

    protected override void Start() => ShowLook(Session.Progress.isMusicOn);

    /// <summary>Bound to the button. Turned on during a pause it stays silent until the game continues.</summary>
    public void SoundClick()
    {
        var data = Session.Progress;
        if (data == null) return;
        if (data.isMusicOn)
        {
            data.isMusicOn = false;
            Session.Music?.Pause();
        }
        else
        {
            data.isMusicOn = true;
            if (!Session.IsPaused) Session.Music?.Continue();
        }
        ShowLook(data.isMusicOn);
        Session.Saved.SaveProgress();
    }

    void ShowLook(bool on)
    {
        MusicOn?.SetActive(on);
        MusicOff?.SetActive(!on);
    }
}
