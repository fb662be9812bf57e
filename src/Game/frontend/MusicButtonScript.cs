using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>The music switch: pauses or continues the track, saved at once when pressed.</summary>
public sealed class MusicButtonScript : Component
{
    public GameObject? musicOn;
    public GameObject? musicOff;

    protected override void Start() => ShowLook(GameStatic.dataSpec?.isMusicOn ?? true);

    /// <summary>Bound to the button. Turned on during a pause it stays silent until the game continues.</summary>
    public void SoundClick()
    {
        var data = GameStatic.dataSpec;
        if (data == null) return;
        if (data.isMusicOn)
        {
            data.isMusicOn = false;
            MusicStatic.pauseMusic();
        }
        else
        {
            data.isMusicOn = true;
            if (!GameStatic.isPause) MusicStatic.continueMusic();
        }
        ShowLook(data.isMusicOn);
        GameStatic.saveData();
    }

    void ShowLook(bool on)
    {
        musicOn?.SetActive(on);
        musicOff?.SetActive(!on);
    }
}
