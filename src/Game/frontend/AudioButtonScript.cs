using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>The sound switch: two looks shown alternately, saved at once when pressed.</summary>
public sealed class AudioButtonScript : Component
{
    public GameObject? soundOn;
    public GameObject? soundOff;

    protected override void Start() => ShowLook(GameStatic.dataSpec?.isSoundOn ?? true);

    /// <summary>Bound to the button: switching on is heard, switching off is silent.</summary>
    public void SoundClick()
    {
        var data = GameStatic.dataSpec;
        if (data == null) return;
        data.isSoundOn = !data.isSoundOn;
        ShowLook(data.isSoundOn);
        AudioStatic.playAudioClick();
        GameStatic.saveData();
    }

    void ShowLook(bool on)
    {
        soundOn?.SetActive(on);
        soundOff?.SetActive(!on);
    }
}
