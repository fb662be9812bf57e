using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Endless;

/// <summary>
/// The Endless game: lines of five tiles rise from seven start points towards the end line, a new
/// line each time the last has risen one row; any two tiles with one picture make a pair that
/// gathers under the end line and flies out. The first tile to touch the end line ends the game.
/// </summary>
public sealed class EndlessManager : ScoreModeManager
{
    public const int lengthArrStartPosition = 7;
    public const int unitPerLine = 5;
    public const int lengthAnimalDifferent = 11;
    public const float timeMoveTop = 0.2f;
    public const float timeMoveOut = 0.2f;

    /// <summary>Fly-out points a pair draws from (elements 0 … 7).</summary>
    const int lengthMoveTo = 8;

    // Set in the scene.
    public Template? templateUnit;
    public GameObject[] arrStartPosition = Array.Empty<GameObject>();
    public GameObject endPosition = null!;
    public GameObject[] arrPositionMoveTo = Array.Empty<GameObject>();

    public Sprite?[] arrSprites = Array.Empty<Sprite?>();
    public float timeWaitInit;
    public Wait waitForInit = null!;
    public Wait waitForMoveTop = null!;
    public Vector2 positionTopLeft, positionTopRight;
    public int[] arrIndex = Array.Empty<int>();

    protected override int bestScore
    {
        get => Session.Progress.bestScoreEndless;
        set => Session.Progress.bestScoreEndless = value;
    }

    protected override float tumbleToY => arrStartPosition.Length > 0 ? arrStartPosition[0].Transform.Position.Y : 0f;

    float endY => endPosition.Transform.Position.Y;

    // Set-up runs after the camera fitting has placed the end marker and the start row.
    protected override void Awake()
    {
        Session.Pictures.DrawTileFace();
        Session.NeverSleep();
        arrSprites = Session.DrawPictures(lengthAnimalDifferent);
        calculatorTimeWait();
        arrIndex = new int[lengthArrStartPosition];
        for (var i = 0; i < arrIndex.Length; i++) arrIndex[i] = i;
        setTimeMove();
        prepareGame();
    }

    void calculatorTimeWait()
    {
        timeWaitInit = Tunables.EndlessRiseSeconds / Tunables.EndlessRows;
        waitForInit = new Wait(timeWaitInit);
    }

    void setTimeMove()
    {
        waitForMoveTop = new Wait(timeMoveTop + 0.2f);
        positionTopLeft = new Vector2(-0.5f, endY - 2f);
        positionTopRight = new Vector2(0.5f, endY - 2f);
    }

    protected override void Start()
    {
        initWhenStart();
        sequenceInit = StartSequence(delayInit());
        Session.IsPaused = false;
        Session.Music?.PlayNewTrack();
    }

    /// <summary>Three lines at once, two, one and no row steps above the start row, all rising at one speed.</summary>
    void initWhenStart()
    {
        for (var b = 2; b >= 0; b--)
            createLine(Tunables.RowPitch * b, Tunables.EndlessRiseSeconds - timeWaitInit * b);
    }

    public void initLineUnit() => createLine(0f, Tunables.EndlessRiseSeconds);

    /// <summary>Five tiles in five of the seven columns, drawn afresh for every line; two columns stay empty.</summary>
    void createLine(float above, float timeMove)
    {
        World.Random.Shuffle(arrIndex);
        for (var k = 0; k < unitPerLine && k < arrStartPosition.Length; k++)
        {
            var start = arrStartPosition[arrIndex[k] % arrStartPosition.Length].Transform.Position;
            var go = World.Instantiate(templateUnit, null, new Vector3(start.X, start.Y + above, 0));
            if (go?.GetComponent<Endless_Unit>() is not { } unit) continue;
            var v = getRandomValue();
            unit.setData(v, arrSprites[v], endY, this, timeMove);
        }
    }

    int getRandomValue() => World.Random.Range(0, lengthAnimalDifferent);

    IEnumerator delayInit()
    {
        while (true)
        {
            yield return waitForInit;
            initLineUnit();
        }
    }

    protected override void match2(GameObject go1, GameObject go2)
    {
        go1.GetComponent<Endless_Unit>()?.setCanNotTap();
        go2.GetComponent<Endless_Unit>()?.setCanNotTap();
        pendingScore += 2;
        StartSequence(delayConnect(go1, go2));
    }

    /// <summary>The pair gathers under the end line, scores, and flies out of the view.</summary>
    IEnumerator delayConnect(GameObject go1, GameObject go2)
    {
        go1.Transform.MoveTo(new Vector3(positionTopLeft, 0), timeMoveTop);
        go2.Transform.MoveTo(new Vector3(positionTopRight, 0), timeMoveTop);
        yield return waitForMoveTop;
        Session.Sounds?.PlayMatch();
        pendingScore -= 2;
        setScore();
        var targets = Math.Min(lengthMoveTo, arrPositionMoveTo.Length);
        if (targets > 0)
        {
            go1.Transform.MoveTo(arrPositionMoveTo[World.Random.Range(0, targets)].Transform.Position, timeMoveOut);
            go2.Transform.MoveTo(arrPositionMoveTo[World.Random.Range(0, targets)].Transform.Position, timeMoveOut);
        }
        World.Destroy(go1, 0.3f);
        World.Destroy(go2, 0.3f);
    }
}
