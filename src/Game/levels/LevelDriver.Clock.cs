using System.Collections;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

// The clock of the hard track: two seconds per tile, a bar that drains, the tiles scattered on a loss.
public sealed partial class LevelDriver
{
    public UIImage? imageProgessBar;
    public GameObject? panelGameOver;

    /// <summary>The level's time in seconds: two per tile at the start.</summary>
    public float timeCountDown;

    SequenceHandle? clockHandle;

    void setDataProgress()
    {
        timeCountDown = Tunables.ClockSecondsPerTile * Board.TileCount;
        clockHandle = StartSequence(countDownGameOver());
    }

    IEnumerator countDownGameOver()
    {
        yield return Tunables.OneSecond;
        imageProgessBar?.FillTo(0f, timeCountDown).SetEase(Ease.Linear);
        yield return new Wait(timeCountDown);

        Session.DefaultSleep();
        Session.TakesTaps = false;
        Session.IsLost = true;
        panelBottom.SetActive(false);
        buttonPause.SetActive(false);
        Session.Music?.Pause();
        foreach (var tile in Board.Tiles)
        {
            var to = arrPositionMoveTo[World.Random.Range(0, lengthPositionMoveTo)].Transform.Position;
            tile.GameObject.Transform.MoveTo(to, 1f);
        }
        Session.Sounds?.PlayLose();
        yield return Tunables.OneSecond;
        panelGameOver?.SetActive(true);
    }

    void StopClock()
    {
        StopSequence(clockHandle);
        if (imageProgessBar != null) World.Tweens.Pause(imageProgessBar);
    }

    /// <summary>The level is lost on its clock (the tiles stay scattered).</summary>
    public bool IsLost => Session.IsLost;
}
