using System.Collections;
using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

// The clock of the hard track: two seconds per tile, a bar that drains, the tiles scattered on a loss.
public abstract partial class LevelManagerScript
{
    public UIImage? imageProgessBar;
    public GameObject? panelGameOver;

    /// <summary>The level's time in seconds: two per tile at the start.</summary>
    public float timeCountDown;

    SequenceHandle? clockHandle;

    void setDataProgress()
    {
        timeCountDown = GameStatic.timePerUnits_Hard * ConnectStatic.amountUnit;
        clockHandle = StartSequence(countDownGameOver());
    }

    IEnumerator countDownGameOver()
    {
        yield return GameStatic.wait1s;
        imageProgessBar?.FillTo(0f, timeCountDown).SetEase(Ease.Linear);
        yield return new Wait(timeCountDown);

        GameStatic.defaultSleep();
        GameStatic.isClickable = false;
        GameStatic.isLose = true;
        panelBottom.SetActive(false);
        buttonPause.SetActive(false);
        MusicStatic.pauseMusic();
        foreach (var tile in ConnectStatic.arrObject)
        {
            var to = arrPositionMoveTo[GameRandom.Range(0, lengthPositionMoveTo)].Transform.Position;
            tile.GameObject.Transform.MoveTo(to, 1f);
        }
        AudioStatic.playAudioLose();
        yield return GameStatic.wait1s;
        panelGameOver?.SetActive(true);
    }

    void StopClock()
    {
        StopSequence(clockHandle);
        if (imageProgessBar != null) World.Tweens.Pause(imageProgessBar);
    }

    /// <summary>The level is lost on its clock (the tiles stay scattered).</summary>
    public bool IsLost => GameStatic.isLose;
}
