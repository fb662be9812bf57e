using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;
using TileTiers.Game.ScoreModes;

namespace TileTiers.Game.Zumbla;

/// <summary>
/// The Zumbla game: a track of nine rows of eight cells winding up from the bottom left to the end
/// piece at the top right. Batches of tiles are fed in at the entrance and every tile is pushed the
/// same number of cells on, sooner and further as the game goes on; a tile that reaches the end
/// piece ends the game. This part builds the track and runs the feeding and pushing; the free
/// rule and the pairing are in <c>ZumblaDriver.Matching.cs</c>.
/// </summary>
public sealed partial class ZumblaDriver : ScoreModeDriver
{
    public const int Columns = 8;
    public const int Rows = 9;
    public const float WidthStart = -3.5f;
    public const float HeightStart = -7.5f;
    public const float TimeMoveOut = 0.2f;

    /// <summary>How much sooner each push comes than the last, down to <see cref="TimeMinMoveUp"/>.</summary>
    const float StepDelayMoveUp = 0.5f;

    // Set in the scene.
    public GameObject PathParent = null!;
    public Template? TemplateLeftDown, TemplateLeftTop, TemplateRightDown, TemplateRightTop, TemplateRow, TemplateEnd;
    public Template? TileTemplate;
    public UIImage? PushBar;

    public float TimeDelayMoveUp = 16f;
    public int PictureCount;
    public int AmountIndexMovePerTimes;
    public int MaxAmountIndexMovePerTimes;
    public float TimeMinMoveUp;

    public Sprite?[] Pictures = Array.Empty<Sprite?>();
    public Vector3[] PathPoints = Array.Empty<Vector3>();
    public int LengthPath;
    public Vector2 StartPosition;
    public readonly List<ZumblaTile> ListUnit = new();
    public ZumblaTile?[,] Cells = new ZumblaTile?[Rows, Columns];

    protected override int BestScore
    {
        get => Session.Progress.bestScoreZumbla;
        set => Session.Progress.bestScoreZumbla = value;
    }

    protected override float TumbleToY => StartPosition.Y - 2f;

    protected override void Awake()
    {
        PictureCount = World.Random.Range(9, 13);
        var a = World.Random.Range(11, 14);
        AmountIndexMovePerTimes = a;
        MaxAmountIndexMovePerTimes = a + 5;
        TimeMinMoveUp = TimeDelayMoveUp - 6f;
        Session.Pictures.DrawTileFace();
        Session.NeverSleep();
        Pictures = Session.DrawPictures(PictureCount);
        InitPath();
        PrepareGame();
    }

    /// <summary>The entrance, the 72 cells row by row (even rows to the right, odd rows to the left) and the end piece.</summary>
    void InitPath()
    {
        Cells = new ZumblaTile?[Rows, Columns];
        var points = new List<Vector3>(Rows * Columns + 1);
        StartPosition = new Vector2(WidthStart - Tunables.ColumnPitch - 0.5f, HeightStart);
        CreatePiece(TemplateRow, WidthStart - Tunables.ColumnPitch, HeightStart);
        for (var r = 0; r < Rows; r++)
        {
            var y = HeightStart + Tunables.RowPitch * r;
            for (var s = 0; s < Columns; s++)
            {
                var x = r % 2 == 0 ? WidthStart + s : -WidthStart - s;
                CreatePiece(PieceAt(r, s), x, y);
                points.Add(new Vector3(x, y, 0));
            }
        }
        var endY = HeightStart + Tunables.RowPitch * Rows + 0.5f;
        CreatePiece(TemplateEnd, -WidthStart, endY);
        points.Add(new Vector3(-WidthStart, endY, 0));
        PathPoints = points.ToArray();
        LengthPath = PathPoints.Length;
    }

    /// <summary>The piece of a cell: straight along a row, a corner where the track turns up at either end.</summary>
    Template? PieceAt(int row, int slot)
    {
        var leftToRight = row % 2 == 0;
        if (slot == Columns - 1) return leftToRight ? TemplateRightDown : TemplateLeftDown;
        if (slot == 0 && row > 0) return leftToRight ? TemplateLeftTop : TemplateRightTop;
        return TemplateRow;
    }

    void CreatePiece(Template? template, float x, float y) =>
        World.Instantiate(template, PathParent.Transform, new Vector3(x, y, 0));

    /// <summary>Row and slot of a track point; slots count along the track.</summary>
    public static (int row, int slot) IndexToPosition(int index) => (index / Columns, index % Columns);

    public void AddUnitToArray(ZumblaTile unit, int index)
    {
        var (row, slot) = IndexToPosition(index);
        if (row < Rows && index >= 0) Cells[row, slot] = unit;
    }

    /// <summary>Moves a grid entry; a tile carried onto the end point keeps its old cell.</summary>
    public void MoveObjectTo(int indexOld, int indexNew)
    {
        var (row, slot) = IndexToPosition(indexNew);
        if (row >= Rows || slot >= Columns || indexOld < 0) return;
        var (oldRow, oldSlot) = IndexToPosition(indexOld);
        Cells[row, slot] = Cells[oldRow, oldSlot];
        Cells[oldRow, oldSlot] = null;
    }

    protected override void Start()
    {
        Session.IsPaused = false;
        Session.Music?.PlayNewTrack();
        PlaySequence = StartSequence(WaitInit());
    }

    /// <summary>
    /// Three feeds a second apart with taps blocked, then round after round: the tiles' free states,
    /// taps allowed while the timer bar empties, a push and a feed, and a second with taps blocked.
    /// </summary>
    IEnumerator WaitInit()
    {
        Session.TakesTaps = false;
        InitArrUnit();
        yield return Tunables.OneSecond;
        MoveAllToUp();
        InitArrUnit();
        yield return Tunables.OneSecond;
        Session.TakesTaps = false;
        MoveAllToUp();
        InitArrUnit();
        yield return Tunables.OneSecond;
        while (true)
        {
            CheckAllUnitActive();
            Session.TakesTaps = true;
            FillPushBar();
            yield return new Wait(TimeDelayMoveUp);
            TimeDelayMoveUp = MathF.Max(TimeDelayMoveUp - StepDelayMoveUp, TimeMinMoveUp);
            AmountIndexMovePerTimes = Math.Min(AmountIndexMovePerTimes + 1, MaxAmountIndexMovePerTimes);
            Session.TakesTaps = false;
            MoveAllToUp();
            InitArrUnit();
            yield return Tunables.OneSecond;
        }
    }

    void FillPushBar()
    {
        if (PushBar == null) return;
        PushBar.FillAmount = 1f;
        // Linear, so the bar tells the time left until the push.
        PushBar.FillTo(0f, TimeDelayMoveUp).SetEase(Ease.Linear);
    }

    /// <summary>A batch on the first cells of the track, one of them left empty.</summary>
    void InitArrUnit()
    {
        var gap = World.Random.Range(0, AmountIndexMovePerTimes);
        for (var i = 0; i < AmountIndexMovePerTimes; i++)
            if (i != gap) InitUnits(i + 1);
    }

    void InitUnits(int lengthCurrentPath)
    {
        var go = World.Instantiate(TileTemplate, Field.Transform, new Vector3(StartPosition, 0));
        if (go?.GetComponent<ZumblaTile>() is not { } unit) return;
        var v = DrawPicture();
        unit.Place(v, Pictures[v], this, PathPoints, LengthPath);
        unit.MoveForward(lengthCurrentPath);
        AddUnitToArray(unit, lengthCurrentPath - 1);
        ListUnit.Add(unit);
    }

    int DrawPicture() => World.Random.Range(0, PictureCount);

    /// <summary>Every tile on the track on by the step count, the farthest first, so each moves into a cell already left.</summary>
    void MoveAllToUp()
    {
        // Every tile's run takes its highlight off, the selected one's too.
        Selection.Clear();
        for (var row = Rows - 1; row >= 0; row--)
            for (var slot = Columns - 1; slot >= 0; slot--)
                if (Cells[row, slot] is { } unit) MoveForwardUnit(unit);
    }

    void MoveForwardUnit(ZumblaTile unit)
    {
        unit.MoveForward(AmountIndexMovePerTimes);
        unit.MoveUnitTo(AmountIndexMovePerTimes);
    }
}
