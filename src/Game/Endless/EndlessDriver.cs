using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

using TileTiers.Game.ScoreModes;

namespace TileTiers.Game.Endless;

/// <summary>
/// The Endless game: lines of five tiles rise from seven start points towards the end line, a new
/// line each time the last has risen one row; any two tiles with one picture make a pair that
/// gathers under the end line and flies out. The first tile to touch the end line ends the game.
/// </summary>
public sealed class EndlessDriver : ScoreModeDriver
{
    public const int Columns = 7;
    public const int TilesPerRow = 5;
    public const int PictureCount = 11;
    public const float GatherSeconds = 0.2f;
    public const float FlyOutSeconds = 0.2f;

    /// <summary>Fly-out points a pair draws from (elements 0 … 7).</summary>
    const int FlyAwayCount = 8;

    // Set in the scene.
    public Template? TileTemplate;
    public GameObject[] StartPoints = Array.Empty<GameObject>();
    public GameObject EndPosition = null!;
    public GameObject[] FlyAwayAnchors = Array.Empty<GameObject>();

    public Sprite?[] Pictures = Array.Empty<Sprite?>();
    public float RowInterval;
    public Wait RowWait = null!;
    public Wait GatherWait = null!;
    public Vector2 GatherLeft, GatherRight;
    public int[] ColumnOrder = Array.Empty<int>();

    protected override int BestScore
    {
        get => Session.Progress.bestScoreEndless;
        set => Session.Progress.bestScoreEndless = value;
    }

    protected override float TumbleToY => StartPoints.Length > 0 ? StartPoints[0].Transform.Position.Y : 0f;

    float EndY => EndPosition.Transform.Position.Y;

    // Set-up runs after the camera fitting has placed the end marker and the start row.
    protected override void Awake()
    {
        Session.Pictures.DrawTileFace();
        Session.NeverSleep();
        Pictures = Session.DrawPictures(PictureCount);
        PrepareRowWait();
        ColumnOrder = new int[Columns];
        for (var i = 0; i < ColumnOrder.Length; i++) ColumnOrder[i] = i;
        PrepareGatherPlaces();
        PrepareGame();
    }

    void PrepareRowWait()
    {
        RowInterval = Tunables.EndlessRiseSeconds / Tunables.EndlessRows;
        RowWait = new Wait(RowInterval);
    }

    void PrepareGatherPlaces()
    {
        GatherWait = new Wait(GatherSeconds + 0.2f);
        GatherLeft = new Vector2(-0.5f, EndY - 2f);
        GatherRight = new Vector2(0.5f, EndY - 2f);
    }

    protected override void Start()
    {
        AddOpeningRows();
        PlaySequence = StartSequence(AddRowsForever());
        Session.IsPaused = false;
        Session.Music?.PlayNewTrack();
    }

    /// <summary>Three lines at once, two, one and no row steps above the start row, all rising at one speed.</summary>
    void AddOpeningRows()
    {
        for (var b = 2; b >= 0; b--)
            CreateRow(Tunables.RowPitch * b, Tunables.EndlessRiseSeconds - RowInterval * b);
    }

    public void AddRow() => CreateRow(0f, Tunables.EndlessRiseSeconds);

    /// <summary>Five tiles in five of the seven columns, drawn afresh for every line; two columns stay empty.</summary>
    void CreateRow(float above, float timeMove)
    {
        World.Random.Shuffle(ColumnOrder);
        for (var k = 0; k < TilesPerRow && k < StartPoints.Length; k++)
        {
            var start = StartPoints[ColumnOrder[k] % StartPoints.Length].Transform.Position;
            var go = World.Instantiate(TileTemplate, Field.Transform, new Vector3(start.X, start.Y + above, 0));
            if (go?.GetComponent<EndlessTile>() is not { } unit) continue;
            var v = DrawPicture();
            unit.Place(v, Pictures[v], EndY, this, timeMove);
        }
    }

    int DrawPicture() => World.Random.Range(0, PictureCount);

    IEnumerator AddRowsForever()
    {
        while (true)
        {
            yield return RowWait;
            AddRow();
        }
    }

    protected override void Match(GameObject go1, GameObject go2)
    {
        go1.GetComponent<EndlessTile>()?.LeavePlay();
        go2.GetComponent<EndlessTile>()?.LeavePlay();
        PendingScore += 2;
        StartSequence(MatchFlight(go1, go2));
    }

    /// <summary>The pair gathers under the end line, scores, and flies out of the view.</summary>
    IEnumerator MatchFlight(GameObject go1, GameObject go2)
    {
        go1.Transform.MoveTo(new Vector3(GatherLeft, 0), GatherSeconds);
        go2.Transform.MoveTo(new Vector3(GatherRight, 0), GatherSeconds);
        yield return GatherWait;
        Session.Sounds?.PlayMatch();
        PendingScore -= 2;
        AddPairToScore();
        var targets = Math.Min(FlyAwayCount, FlyAwayAnchors.Length);
        if (targets > 0)
        {
            go1.Transform.MoveTo(FlyAwayAnchors[World.Random.Range(0, targets)].Transform.Position, FlyOutSeconds);
            go2.Transform.MoveTo(FlyAwayAnchors[World.Random.Range(0, targets)].Transform.Position, FlyOutSeconds);
        }
        World.Destroy(go1, 0.3f);
        World.Destroy(go2, 0.3f);
    }
}
