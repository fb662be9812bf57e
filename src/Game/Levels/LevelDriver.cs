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
    public GameObject BoardObject = null!;
    public GameObject[] LayerAnchors = Array.Empty<GameObject>();
    public GameObject PauseButton = null!;
    public GameObject PausePanel = null!;
    public GameObject BottomBar = null!;
    public GameObject WinPanel = null!;
    public UIText? NextLevelText;
    public UIText? CaptionText;
    public GameObject[] FlyAwayAnchors = Array.Empty<GameObject>();
    public GameObject WinEffect = null!;

    // Set by the driver.
    public LevelRecord? Level;
    public List<int[]> LayerCells = new();
    public int NextDealt;
    public Sprite?[] Pictures = Array.Empty<Sprite?>();
    public int FlyAwayCount;
    public bool IsGathered;
    public Wait SpringWait = null!, ClapWait = null!, FlyWait = null!;

    /// <summary>The level scene this driver plays; set when the scene is built.</summary>
    public LevelKind Kind { get; set; } = LevelKind.Easy;

    /// <summary>The board of the level being played; made anew at every set-up.</summary>
    public Board Board { get; private set; } = null!;

    /// <summary>How moves play by themselves; handed in at set-up from the session (--autoplay).</summary>
    public Autoplay? Autoplay { get; private set; }

    BoardLayout Layout => Kind.Layout;

    protected override void Awake()
    {
        World.Clock.TimeScale = 1f;
        Session.Pictures.DrawTileFace();
        Session.IsPaused = true;
        Session.IsLost = false;
        Board = new Board(Layout, World.Random, this);
        LoadLevel();
        var listed = Board.TileCount;
        Board.Deal();
        Pictures = Session.DrawPictures(Board.PictureCount);
        var cells = Layout.PlacementOrder(LayerCells).ToList();
        CentreStack(cells);
        PlaceTiles(cells);
        DealForPlacedTiles(listed);
        PrepareWaits();
        Session.NeverSleep();
        if (Session.Autoplay.Enabled) Autoplay = new Autoplay(this, Session.Autoplay.IntervalSeconds);
    }

    void LoadLevel()
    {
        Level = Layout.LoadLevel(World.Services.Resources, Kind.TrackLevel(Session.Progress));
        if (Level == null) return;
        LayerCells = Level.Layers();
        Board.TilesPerLayer = Level.TilesPerLayer();
        Board.TileCount = Level.TileCount();
    }

    /// <summary>One tile per occupied cell, top layer first, row by row; each takes the next dealt picture.</summary>
    void PlaceTiles(List<Cell> cells)
    {
        var counts = Board.TilesPerLayer;
        var placedPerLayer = new int[Layout.Layers];
        var lastRow = -1;
        var lastLayer = -1;
        foreach (var cell in cells)
        {
            if (cell.Layer != lastLayer) { FinishLayer(lastLayer, lastRow); lastRow = -1; }
            else if (cell.Row != lastRow) FinishRow(cell.Layer, lastRow);
            lastLayer = cell.Layer;
            lastRow = cell.Row;
            CreateTile(cell);
            placedPerLayer[cell.Layer]++;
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
    void DealForPlacedTiles(int listed)
    {
        var tiles = Board.Tiles;
        if (tiles.Count == listed && listed % 2 == 0) return;
        if (tiles.Count % 2 != 0)
        {
            var last = tiles[^1];
            Board.TakeTileAt(last.Cell, out _);
            tiles.RemoveAt(tiles.Count - 1);
            World.Destroy(last.GameObject);
        }
        DevLog.Error($"{Kind.Scene}: the level file lists {listed} tiles; {tiles.Count} of them are played, their pictures dealt again in pairs.");
        Board.TileCount = tiles.Count;
        Board.Deal();
        Pictures = Session.DrawPictures(Board.PictureCount);
        for (var i = 0; i < tiles.Count; i++)
        {
            var value = Board.DealtValues![i];
            Board.SetValueAt(tiles[i].Cell, value);
            tiles[i].PictureSprite = value >= 1 && value <= Pictures.Length ? Pictures[value - 1] : null;
        }
        foreach (var tile in tiles) tile.CheckFree();
    }

    void FinishRow(int layer, int row)
    {
        if (row < 0 || Layout.ChecksWholeLayerWhenPlaced) return;
        Board.ReevaluateRow(layer, row);
    }

    void FinishLayer(int layer, int lastRow)
    {
        if (layer < 0) return;
        if (!Layout.ChecksWholeLayerWhenPlaced) { FinishRow(layer, lastRow); return; }
        for (var r = 0; r < Layout.RowsOf(layer); r++) Board.ReevaluateRow(layer, r);
    }

    void CreateTile(Cell cell)
    {
        var anchor = LayerAnchors[cell.Layer].Transform;
        var go = World.Instantiate(Session.TileTemplate, anchor);
        if (go == null) return;
        var value = Board.DealtValues![NextDealt];
        var unit = go.GetComponent<LevelTile>()!;
        unit.Driver = this;
        go.Name = cell.ObjectName();
        go.Transform.LocalPosition = new Vector3(Layout.LocalPosition(cell.Row, cell.Column), 0);
        var picture = value >= 1 && value <= Pictures.Length ? Pictures[value - 1] : null;
        unit.Place(cell, picture);
        NextDealt += 1;
        // The counts are the file's already: the tile only takes its cell and its place in the list.
        Board.SetTileAt(cell, unit);
        Board.SetValueAt(cell, value);
        Board.Tiles.Add(unit);
    }

    /// <summary>
    /// Moves the layer anchors so that the stack of <paramref name="cells"/> stands in the middle of
    /// the view (<see cref="BoardFrame"/>); tiles already on the anchors stay where they are on screen.
    /// </summary>
    void CentreStack(IEnumerable<Cell> cells)
    {
        var shift = BoardFrame.AnchorShift(Layout, cells);
        for (var m = 0; m < LayerAnchors.Length; m++)
        {
            var anchor = LayerAnchors[m].Transform;
            var moved = new Vector3(Layout.LayerOrigin(m) + shift, anchor.LocalPosition.Z) - anchor.LocalPosition;
            anchor.LocalPosition += moved;
            foreach (var tile in anchor.Children) tile.LocalPosition -= moved;
        }
    }

    void PrepareWaits()
    {
        FlyAwayCount = FlyAwayAnchors.Length;
        SpringWait = new Wait(Tunables.MatchSpringSeconds);
        ClapWait = new Wait(Tunables.MatchClapSeconds);
        FlyWait = new Wait(Tunables.MatchFlySeconds);
    }

    protected override void Start()
    {
        Session.Music?.PlayAfterASecond();
        Session.IsPaused = false;
        var level = Kind.TrackLevel(Session.Progress);
        if (NextLevelText != null) NextLevelText.Text = Session.Texts.Format("Level {0}", level + 1);
        if (CaptionText != null) CaptionText.Text = Session.Texts.Format(Kind.LevelCaption, level);
        if (Board.TileCount <= 0)
        {
            // Nothing to play (the level's file is missing, empty or damaged, as the load logged):
            // the level counts as won, or the track could never get past it, and the player is told.
            DevLog.Log($"{Kind.Scene}: track level {level} has no tiles; it counts as won and the player is told it was skipped.");
            SkippedLevels.Of(World).Tell(World, Kind.Scene, level);
            Win();
            return;
        }
        StartSequence(ShuffleFlight());
        if (Kind.HasClock) StartClock();
    }

    /// <summary>The board cannot be seen while the game is paused.</summary>
    public void Pause() => GamePause.Pause(World, PauseButton, PausePanel, BoardObject);

    public void Continue() => GamePause.Continue(World, PauseButton, PausePanel, BoardObject);

    /// <summary>Stops the level; the same button leaves for home through the scene operations.</summary>
    public void Quit()
    {
        GamePause.Release(World);
        Session.Sounds?.PlayClick();
        Board.Clear();
        Session.PauseAllTweens();
    }

    public void Win()
    {
        if (Kind.HasClock) StopClock();
        Session.DefaultSleep();
        Session.Music?.Pause();
        PauseButton.SetActive(false);
        WinEffect.SetActive(true);
        Kind.RaiseTrackLevel(Session.Progress);
        DevLog.Log($"{Kind.Scene}: level won; the track goes on at level {Kind.TrackLevel(Session.Progress)}.");
        Session.Saved.SaveProgress();
        StartSequence(ShowWinPanel());
    }

    IEnumerator ShowWinPanel()
    {
        yield return Tunables.OneSecond;
        WinPanel.SetActive(true);
        Session.Sounds?.PlayWin();
    }

    public void StartShuffle()
    {
        if (Session.TakesTaps && !IsGathered) StartSequence(ShuffleFlight());
    }

    public void PlayMatch(GameObject go1, GameObject go2) => StartSequence(MatchFlight(go1, go2));

    /// <summary>
    /// A tap on one of the level's tiles, when it takes taps: the tap's sound, then the pair rule of
    /// the board (select, switch, or remove a pair).
    /// </summary>
    public void TapTile(LevelTile tile)
    {
        if (!TakesTaps) return;
        Session.Sounds?.PlayTap();
        Board.Tap(tile);
    }

    /// <summary>Taps on tiles are taken now: not during set-up, a pause, a shuffle's flight or after the end.</summary>
    public bool TakesTaps => !Session.IsPaused && Session.TakesTaps;

    protected override void Update() => Autoplay?.Update();
}
