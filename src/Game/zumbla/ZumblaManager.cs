using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Zumbla;

/// <summary>
/// The Zumbla game: a track of nine rows of eight cells winding up from the bottom left to the end
/// piece at the top right. Batches of tiles are fed in at the entrance and every tile is pushed the
/// same number of cells on, sooner and further as the game goes on; a tile that reaches the end
/// piece ends the game. This part builds the track and runs the feeding and pushing; the free
/// rule and the pairing are in <c>ZumblaManager.Matching.cs</c>.
/// </summary>
public sealed partial class ZumblaManager : ScoreModeManager
{
    public const int lengthWidth = 8;
    public const int lengthheight = 9;
    public const float widthStart = -3.5f;
    public const float heightStart = -7.5f;
    public const float timeMoveOut = 0.2f;

    /// <summary>How much sooner each push comes than the last, down to <see cref="timeMinMoveUp"/>.</summary>
    const float stepDelayMoveUp = 0.5f;

    // Set in the scene.
    public GameObject pathParent = null!;
    public Template? templateLeftDown, templateLeftTop, templateRightDown, templateRightTop, templateRow, templateEnd;
    public Template? templateUnit;
    public UIImage? imageProcess;

    public float timeDelayMoveUp = 16f;
    public int lengthAnimalDifferent;
    public int amountIndexMovePerTimes;
    public int maxAmountIndexMovePerTimes;
    public float timeMinMoveUp;

    public Sprite?[] arrSprites = Array.Empty<Sprite?>();
    public Vector3[] pathVt3 = Array.Empty<Vector3>();
    public int lengthPath;
    public Vector2 startPosition;
    public readonly List<Zumbla_Unit> listUnit = new();
    public Zumbla_Unit?[,] arr2d_Object = new Zumbla_Unit?[lengthheight, lengthWidth];

    protected override int bestScore
    {
        get => Session.Progress.bestScoreZumbla;
        set => Session.Progress.bestScoreZumbla = value;
    }

    protected override float tumbleToY => startPosition.Y - 2f;

    protected override void Awake()
    {
        lengthAnimalDifferent = World.Random.Range(9, 13);
        var a = World.Random.Range(11, 14);
        amountIndexMovePerTimes = a;
        maxAmountIndexMovePerTimes = a + 5;
        timeMinMoveUp = timeDelayMoveUp - 6f;
        Session.Pictures.DrawTileFace();
        Session.NeverSleep();
        arrSprites = Session.DrawPictures(lengthAnimalDifferent);
        initPath();
        prepareGame();
    }

    /// <summary>The entrance, the 72 cells row by row (even rows to the right, odd rows to the left) and the end piece.</summary>
    void initPath()
    {
        arr2d_Object = new Zumbla_Unit?[lengthheight, lengthWidth];
        var points = new List<Vector3>(lengthheight * lengthWidth + 1);
        startPosition = new Vector2(widthStart - Tunables.ColumnPitch - 0.5f, heightStart);
        createPiece(templateRow, widthStart - Tunables.ColumnPitch, heightStart);
        for (var r = 0; r < lengthheight; r++)
        {
            var y = heightStart + Tunables.RowPitch * r;
            for (var s = 0; s < lengthWidth; s++)
            {
                var x = r % 2 == 0 ? widthStart + s : -widthStart - s;
                createPiece(pieceAt(r, s), x, y);
                points.Add(new Vector3(x, y, 0));
            }
        }
        var endY = heightStart + Tunables.RowPitch * lengthheight + 0.5f;
        createPiece(templateEnd, -widthStart, endY);
        points.Add(new Vector3(-widthStart, endY, 0));
        pathVt3 = points.ToArray();
        lengthPath = pathVt3.Length;
    }

    /// <summary>The piece of a cell: straight along a row, a corner where the track turns up at either end.</summary>
    Template? pieceAt(int row, int slot)
    {
        var leftToRight = row % 2 == 0;
        if (slot == lengthWidth - 1) return leftToRight ? templateRightDown : templateLeftDown;
        if (slot == 0 && row > 0) return leftToRight ? templateLeftTop : templateRightTop;
        return templateRow;
    }

    void createPiece(Template? template, float x, float y) =>
        World.Instantiate(template, pathParent.Transform, new Vector3(x, y, 0));

    /// <summary>Row and slot of a track point; slots count along the track.</summary>
    public static (int row, int slot) indexToPosition(int index) => (index / lengthWidth, index % lengthWidth);

    public void addUnitToArray(Zumbla_Unit unit, int index)
    {
        var (row, slot) = indexToPosition(index);
        if (row < lengthheight && index >= 0) arr2d_Object[row, slot] = unit;
    }

    /// <summary>Moves a grid entry; a tile carried onto the end point keeps its old cell.</summary>
    public void moveObjectTo(int indexOld, int indexNew)
    {
        var (row, slot) = indexToPosition(indexNew);
        if (row >= lengthheight || slot >= lengthWidth || indexOld < 0) return;
        var (oldRow, oldSlot) = indexToPosition(indexOld);
        arr2d_Object[row, slot] = arr2d_Object[oldRow, oldSlot];
        arr2d_Object[oldRow, oldSlot] = null;
    }

    protected override void Start()
    {
        Session.IsPaused = false;
        Session.Music?.PlayNewTrack();
        sequenceInit = StartSequence(waitInit());
    }

    /// <summary>
    /// Three feeds a second apart with taps blocked, then round after round: the tiles' free states,
    /// taps allowed while the timer bar empties, a push and a feed, and a second with taps blocked.
    /// </summary>
    IEnumerator waitInit()
    {
        Session.TakesTaps = false;
        initArrUnit();
        yield return Tunables.OneSecond;
        moveAllToUp();
        initArrUnit();
        yield return Tunables.OneSecond;
        Session.TakesTaps = false;
        moveAllToUp();
        initArrUnit();
        yield return Tunables.OneSecond;
        while (true)
        {
            checkAllUnitActive();
            Session.TakesTaps = true;
            fillProcess();
            yield return new Wait(timeDelayMoveUp);
            timeDelayMoveUp = MathF.Max(timeDelayMoveUp - stepDelayMoveUp, timeMinMoveUp);
            amountIndexMovePerTimes = Math.Min(amountIndexMovePerTimes + 1, maxAmountIndexMovePerTimes);
            Session.TakesTaps = false;
            moveAllToUp();
            initArrUnit();
            yield return Tunables.OneSecond;
        }
    }

    void fillProcess()
    {
        if (imageProcess == null) return;
        imageProcess.FillAmount = 1f;
        imageProcess.FillTo(0f, timeDelayMoveUp);
    }

    /// <summary>A batch on the first cells of the track, one of them left empty.</summary>
    void initArrUnit()
    {
        var gap = World.Random.Range(0, amountIndexMovePerTimes);
        for (var i = 0; i < amountIndexMovePerTimes; i++)
            if (i != gap) initUnits(i + 1);
    }

    void initUnits(int lengthCurrentPath)
    {
        var go = World.Instantiate(templateUnit, null, new Vector3(startPosition, 0));
        if (go?.GetComponent<Zumbla_Unit>() is not { } unit) return;
        var v = getRandomValue();
        unit.setData(v, arrSprites[v], this, pathVt3, lengthPath);
        unit.moveForward(lengthCurrentPath);
        addUnitToArray(unit, lengthCurrentPath - 1);
        listUnit.Add(unit);
    }

    int getRandomValue() => World.Random.Range(0, lengthAnimalDifferent);

    /// <summary>Every tile on the track on by the step count, the farthest first, so each moves into a cell already left.</summary>
    void moveAllToUp()
    {
        // Every tile's run takes its highlight off, the selected one's too.
        Selection.Clear();
        for (var row = lengthheight - 1; row >= 0; row--)
            for (var slot = lengthWidth - 1; slot >= 0; slot--)
                if (arr2d_Object[row, slot] is { } unit) moveForwardUnit(unit);
    }

    void moveForwardUnit(Zumbla_Unit unit)
    {
        unit.moveForward(amountIndexMovePerTimes);
        unit.moveUnitTo(amountIndexMovePerTimes);
    }
}
