using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

/// <summary>
/// The level driver of a layered scene, one design for the four layouts: it loads the level,
/// deals and draws the pictures, places a tile per occupied cell, opens with a shuffle, handles
/// pause, continue, quit and the win, and runs the match, gather and shuffle animations and
/// (Hard, Master) the clock. Sits on the object tagged "GameController".
/// </summary>
public abstract partial class LevelManagerScript : Component, IBoardDriver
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

    protected LevelManagerScript(LevelKind kind) => Kind = kind;

    public LevelKind Kind { get; }

    BoardLayout Board => Kind.Board;

    protected override void Awake()
    {
        World.Clock.TimeScale = 1f;
        GameStatic.randomBackgroundUnit();
        GameStatic.isPause = true;
        GameStatic.isLose = false;
        ConnectStatic.CreateEmpty(Board);
        loadData();
        var listed = ConnectStatic.amountUnit;
        ConnectStatic.Deal(Board);
        arrSriteNeed = GameStatic.getSpriteNeed(ConnectStatic.amountAnimalDifferent);
        initGrid();
        dealForPlacedTiles(listed);
        setTimeMove();
        GameStatic.neverSleep();
    }

    void loadData()
    {
        levelRecord = GameStatic.LoadLevel(Kind.Mode);
        if (levelRecord == null) return;
        listIndexMatrix = levelRecord.toList();
        ConnectStatic.lengthUnitsAllMatrix = levelRecord.toArrLengthMatrix();
        ConnectStatic.amountUnit = levelRecord.getSum();
    }

    /// <summary>One tile per occupied cell, top layer first, row by row; each takes the next dealt picture.</summary>
    void initGrid()
    {
        var counts = ConnectStatic.lengthUnitsAllMatrix!;
        var placedPerLayer = new int[Board.Layers];
        var lastRow = -1;
        var lastLayer = -1;
        foreach (var cell in Board.PlacementOrder(listIndexMatrix))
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
        ConnectStatic.amountUnit = created;
    }

    /// <summary>
    /// The pictures were dealt in pairs for the tiles the file lists. When some of its cells cannot
    /// be placed or their number is odd (a damaged file), they are dealt again for the tiles there
    /// are, the last one left out if need be, so that every picture pairs and the level can be won.
    /// </summary>
    void dealForPlacedTiles(int listed)
    {
        var tiles = ConnectStatic.arrObject;
        if (tiles.Count == listed && listed % 2 == 0) return;
        if (tiles.Count % 2 != 0)
        {
            var last = tiles[^1];
            ConnectStatic.TakeObjectAt(last.vectorUnit, out _);
            tiles.RemoveAt(tiles.Count - 1);
            World.Destroy(last.GameObject);
        }
        DevLog.Error($"{Kind.Scene}: the level file lists {listed} tiles; {tiles.Count} of them are played, their pictures dealt again in pairs.");
        ConnectStatic.amountUnit = tiles.Count;
        ConnectStatic.Deal(Board);
        arrSriteNeed = GameStatic.getSpriteNeed(ConnectStatic.amountAnimalDifferent);
        for (var i = 0; i < tiles.Count; i++)
        {
            var value = ConnectStatic.arrValueDefault![i];
            ConnectStatic.setValueAtVector(tiles[i].vectorUnit, value);
            tiles[i].PictureSprite = value >= 1 && value <= arrSriteNeed.Length ? arrSriteNeed[value - 1] : null;
        }
        foreach (var tile in tiles) tile.checkActice();
    }

    void FinishRow(int matrix, int row)
    {
        if (row < 0 || Kind.ChecksLayerWhenPlaced) return;
        ConnectStatic.ReevaluateRow(Board, matrix, row);
    }

    void FinishLayer(int matrix, int lastRow)
    {
        if (matrix < 0) return;
        if (!Kind.ChecksLayerWhenPlaced) { FinishRow(matrix, lastRow); return; }
        for (var r = 0; r < Board.RowsOf(matrix); r++) ConnectStatic.ReevaluateRow(Board, matrix, r);
    }

    void CreateTile(VectorUnit cell)
    {
        var anchor = arrMatrixObject[cell.matrix].Transform;
        var go = World.Instantiate(GameStatic.Unit, anchor);
        if (go == null) return;
        var value = ConnectStatic.arrValueDefault![indexValue];
        var unit = go.GetComponent<UnitScript>()!;
        ConnectStatic.setObjectAtVector(cell, unit);
        ConnectStatic.setValueAtVector(cell, value);
        go.Name = cell.toString();
        go.Transform.LocalPosition = new Vector3(Board.LocalPosition(cell.x, cell.y), 0);
        var picture = value >= 1 && value <= arrSriteNeed.Length ? arrSriteNeed[value - 1] : null;
        unit.setData(cell, picture, 2 * cell.matrix);
        indexValue += 1;
        ConnectStatic.arrObject.Add(unit);
    }

    void setTimeMove()
    {
        lengthPositionMoveTo = arrPositionMoveTo.Length;
        waitForMoveLeftRight = new Wait(GameStatic.timeMoveToLeftRight);
        waitForMoveCenter = new Wait(GameStatic.timeMoveToCenter);
        waitForMoveRandomPosition = new Wait(GameStatic.timeMoveToRandomPosition);
    }

    protected override void Start()
    {
        MusicStatic.playWhenStart();
        GameStatic.isPause = false;
        var level = Kind.TrackLevel;
        if (textNextLevel != null) textNextLevel.Text = string.Format("Level {0}", level + 1);
        if (textLevel != null) textLevel.Text = string.Format(Kind.LevelCaption, level);
        if (ConnectStatic.amountUnit <= 0)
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
        AudioStatic.playAudioClick();
        ConnectStatic.Clear(Board);
        GameStatic.pauseAllTween();
    }

    public void winGame()
    {
        if (Kind.HasClock) StopClock();
        GameStatic.defaultSleep();
        MusicStatic.pauseMusic();
        buttonPause.SetActive(false);
        objectWinEffect.SetActive(true);
        Kind.RaiseTrackLevel();
        DevLog.Log($"{Kind.Scene}: level won; the track goes on at level {Kind.TrackLevel}.");
        GameStatic.saveData();
        StartSequence(delayWin());
    }

    IEnumerator delayWin()
    {
        yield return GameStatic.wait1s;
        panelWin.SetActive(true);
        AudioStatic.playAudioWin();
    }

    public void refreshMatrix()
    {
        if (GameStatic.isClickable && !isLessUnit) StartSequence(refreshTheme1());
    }

    public void supportConnect(GameObject go1, GameObject go2) => StartSequence(delayConnect(go1, go2));
}
