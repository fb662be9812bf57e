using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

/// <summary>
/// The level driver of a layered scene, one design for the four layouts: it loads the level,
/// deals and draws the pictures, places a tile per occupied cell, opens with a shuffle, handles
/// pause, continue, quit and the win, and runs the match, gather and shuffle animations and
/// (Hard, Master) the clock. Sits on the object tagged "GameController".
/// </summary>
public sealed partial class LevelDriver : GameComponent, IBoardDriver
{
    // Set in the scene.
    public GameObject parentMatrix = null!;
    public GameObject[] arrMatrixObject = Array.Empty<GameObject>();
    public GameObject buttonPause = null!;
    public GameObject panelPause = null!;
    public GameObject panelBottom = null!;
    public GameObject panelWin = null!;
    public UIText? textNextLevel;
    public UIText? textLevel;
    public GameObject[] arrPositionMoveTo = Array.Empty<GameObject>();
    public GameObject objectWinEffect = null!;

    // Set by the driver.
    public LevelRecord? levelRecord;
    public List<int[]> listIndexMatrix = new();
    public int indexValue;
    public Sprite?[] arrSriteNeed = Array.Empty<Sprite?>();
    public int lengthPositionMoveTo;
    public bool isLessUnit;
    public Wait waitForMoveLeftRight = null!, waitForMoveCenter = null!, waitForMoveRandomPosition = null!;

    /// <summary>The level scene this driver plays; set when the scene is built.</summary>
    public LevelKind Kind { get; set; } = LevelKind.Easy;

    /// <summary>The board of the level being played; made anew at every set-up.</summary>
    public Board Board { get; private set; } = null!;

    /// <summary>How moves play by themselves; handed in at set-up from the session (--autoplay).</summary>
    public Autoplay? Autoplay { get; private set; }

    BoardLayout Layout => Kind.Board;

    protected override void Awake()
    {
        World.Clock.TimeScale = 1f;
        Session.Pictures.DrawTileFace();
        Session.IsPaused = true;
        Session.IsLost = false;
        Board = new Board(Layout, World.Random, this);
        loadData();
        var listed = Board.TileCount;
        Board.Deal();
        arrSriteNeed = Session.DrawPictures(Board.PictureCount);
        initGrid();
        dealForPlacedTiles(listed);
        setTimeMove();
        Session.NeverSleep();
        if (Session.Autoplay.Enabled) Autoplay = new Autoplay(this, Session.Autoplay.IntervalSeconds);
    }

    void loadData()
    {
        levelRecord = Layout.LoadLevel(World.Services.Resources, Kind.TrackLevel(Session.Progress));
        if (levelRecord == null) return;
        listIndexMatrix = levelRecord.toList();
        Board.TilesPerLayer = levelRecord.toArrLengthMatrix();
        Board.TileCount = levelRecord.getSum();
    }

    /// <summary>One tile per occupied cell, top layer first, row by row; each takes the next dealt picture.</summary>
    void initGrid()
    {
        var counts = Board.TilesPerLayer;
        var placedPerLayer = new int[Layout.Layers];
        var lastRow = -1;
        var lastLayer = -1;
        foreach (var cell in Layout.PlacementOrder(listIndexMatrix))
        {
            if (cell.matrix != lastLayer) { FinishLayer(lastLayer, lastRow); lastRow = -1; }
            else if (cell.x != lastRow) FinishRow(cell.matrix, lastRow);
            lastLayer = cell.matrix;
            lastRow = cell.x;
            CreateTile(cell);
            placedPerLayer[cell.matrix]++;
        }
        FinishLayer(lastLayer, lastRow);
        // The counts are the file's; a tile the walk could not create (a lacking cell, an unsorted
        // list) must not be waited for, or the level could never be won.
        var created = 0;
        for (var m = 0; m < counts.Length && m < placedPerLayer.Length; m++)
        {
            if (counts[m] != placedPerLayer[m])
                DevLog.Error($"{Kind.Scene}: layer {m} lists {counts[m]} tiles but {placedPerLayer[m]} have a cell; the level is played with those.");
            counts[m] = placedPerLayer[m];
            created += placedPerLayer[m];
        }
        Board.TileCount = created;
    }

    /// <summary>
    /// The pictures were dealt in pairs for the tiles the file lists. When some of its cells cannot
    /// be placed or their number is odd (a damaged file), they are dealt again for the tiles there
    /// are, the last one left out if need be, so that every picture pairs and the level can be won.
    /// </summary>
    void dealForPlacedTiles(int listed)
    {
        var tiles = Board.Tiles;
        if (tiles.Count == listed && listed % 2 == 0) return;
        if (tiles.Count % 2 != 0)
        {
            var last = tiles[^1];
            Board.TakeTileAt(last.vectorUnit, out _);
            tiles.RemoveAt(tiles.Count - 1);
            World.Destroy(last.GameObject);
        }
        DevLog.Error($"{Kind.Scene}: the level file lists {listed} tiles; {tiles.Count} of them are played, their pictures dealt again in pairs.");
        Board.TileCount = tiles.Count;
        Board.Deal();
        arrSriteNeed = Session.DrawPictures(Board.PictureCount);
        for (var i = 0; i < tiles.Count; i++)
        {
            var value = Board.DealtValues![i];
            Board.SetValueAt(tiles[i].vectorUnit, value);
            tiles[i].PictureSprite = value >= 1 && value <= arrSriteNeed.Length ? arrSriteNeed[value - 1] : null;
        }
        foreach (var tile in tiles) tile.checkActice();
    }

    void FinishRow(int matrix, int row)
    {
        if (row < 0 || Layout.ChecksWholeLayerWhenPlaced) return;
        Board.ReevaluateRow(matrix, row);
    }

    void FinishLayer(int matrix, int lastRow)
    {
        if (matrix < 0) return;
        if (!Layout.ChecksWholeLayerWhenPlaced) { FinishRow(matrix, lastRow); return; }
        for (var r = 0; r < Layout.RowsOf(matrix); r++) Board.ReevaluateRow(matrix, r);
    }

    void CreateTile(VectorUnit cell)
    {
        var anchor = arrMatrixObject[cell.matrix].Transform;
        var go = World.Instantiate(Session.TileTemplate, anchor);
        if (go == null) return;
        var value = Board.DealtValues![indexValue];
        var unit = go.GetComponent<UnitScript>()!;
        unit.Driver = this;
        go.Name = cell.toString();
        go.Transform.LocalPosition = new Vector3(Layout.LocalPosition(cell.x, cell.y), 0);
        var picture = value >= 1 && value <= arrSriteNeed.Length ? arrSriteNeed[value - 1] : null;
        unit.setData(cell, picture, 2 * cell.matrix);
        indexValue += 1;
        // The counts are the file's already: the tile only takes its cell and its place in the list.
        Board.SetTileAt(cell, unit);
        Board.SetValueAt(cell, value);
        Board.Tiles.Add(unit);
    }

    void setTimeMove()
    {
        lengthPositionMoveTo = arrPositionMoveTo.Length;
        waitForMoveLeftRight = new Wait(Tunables.MatchSpringSeconds);
        waitForMoveCenter = new Wait(Tunables.MatchClapSeconds);
        waitForMoveRandomPosition = new Wait(Tunables.MatchFlySeconds);
    }

    protected override void Start()
    {
        Session.Music?.PlayAfterASecond();
        Session.IsPaused = false;
        var level = Kind.TrackLevel(Session.Progress);
        if (textNextLevel != null) textNextLevel.Text = string.Format("Level {0}", level + 1);
        if (textLevel != null) textLevel.Text = string.Format(Kind.LevelCaption, level);
        if (Board.TileCount <= 0)
        {
            // Nothing to play (the level's file is missing or damaged, as the load logged): the
            // level counts as won, or the track could never get past it.
            DevLog.Log($"{Kind.Scene}: track level {level} has no tiles; it counts as won.");
            winGame();
            return;
        }
        StartSequence(refreshTheme1());
        if (Kind.HasClock) setDataProgress();
    }

    /// <summary>The board cannot be seen while the game is paused.</summary>
    public void clickButtonPause() => GamePause.Pause(World, buttonPause, panelPause, parentMatrix);

    public void clickButtonContinue() => GamePause.Continue(World, buttonPause, panelPause, parentMatrix);

    /// <summary>Stops the level; the same button leaves for home through the scene operations.</summary>
    public void clickButtonQuit()
    {
        World.Clock.TimeScale = 1f;
        Session.Sounds?.PlayClick();
        Board.Clear();
        Session.PauseAllTweens();
    }

    public void winGame()
    {
        if (Kind.HasClock) StopClock();
        Session.DefaultSleep();
        Session.Music?.Pause();
        buttonPause.SetActive(false);
        objectWinEffect.SetActive(true);
        Kind.RaiseTrackLevel(Session.Progress);
        DevLog.Log($"{Kind.Scene}: level won; the track goes on at level {Kind.TrackLevel(Session.Progress)}.");
        Session.Saved.SaveProgress();
        StartSequence(delayWin());
    }

    IEnumerator delayWin()
    {
        yield return Tunables.OneSecond;
        panelWin.SetActive(true);
        Session.Sounds?.PlayWin();
    }

    public void refreshMatrix()
    {
        if (Session.TakesTaps && !isLessUnit) StartSequence(refreshTheme1());
    }

    public void supportConnect(GameObject go1, GameObject go2) => StartSequence(delayConnect(go1, go2));

    /// <summary>
    /// A tap on one of the level's tiles, when it takes taps: the tap's sound, then the pair rule of
    /// the board (select, switch, or remove a pair).
    /// </summary>
    public void TapTile(UnitScript tile)
    {
        if (!TakesTaps) return;
        Session.Sounds?.PlayTap();
        Board.Tap(tile);
    }

    /// <summary>Taps on tiles are taken now: not during set-up, a pause, a shuffle's flight or after the end.</summary>
    public bool TakesTaps => !Session.IsPaused && Session.TakesTaps;

    protected override void Update() => Autoplay?.Update();
}
