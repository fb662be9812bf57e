using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Tools.LevelDesign;
using TileTiers.Game.Boards;

namespace TileTiers.Tools.Editor;

/// <summary>
/// The level editor of one layout: a grid of cells per layer, the count label, and saving the
/// marked cells as the next numbered level file in the project's level folder (or over the
/// level opened for editing). The four layouts differ only in their <see cref="LevelGeometry"/>.
/// </summary>
public sealed class LevelEditor : GameComponent
{
    public Template cellTemplate = null!;
    public GameObject[] arrGrid = Array.Empty<GameObject>();
    public UIText textLevel = null!;
    public UIText textUnits = null!;

    /// <summary>Says which layer takes the presses (and, after a save, how it went); optional.</summary>
    public UIText? textStatus;
    public int levelCurrent;
    public int countUnits;
    public readonly List<int[,]> listArrValue = new();

    /// <summary>The project whose "Assets/Resources/LevelDesign" folders the editor reads and writes.</summary>
    public string projectRoot = ".";

    /// <summary>An existing level to open for editing instead of starting the next one empty.</summary>
    public int? levelToOpen;

    /// <summary>
    /// Why <see cref="projectRoot"/> is not the project, or none. Level files saved there would be
    /// lost to the game, so the first save only says so; the next one creates the level folder.
    /// </summary>
    public string? notTheProject;

    /// <summary>What the last save did, in a few words for the designer (the log has the details).</summary>
    public string lastSaveMessage { get; private set; } = "";

    bool creatingConfirmed;

    readonly List<MakeLevel_Unit>[] cellsOfLayer = Enumerable.Range(0, 8).Select(_ => new List<MakeLevel_Unit>()).ToArray();

    public BoardLayout Layout { get; set; } = BoardLayout.Easy;

    public LevelGeometry Geometry => LevelGeometry.For(Layout);

    public string LevelFolder => LevelFiles.Folder(projectRoot, Layout);

    public IReadOnlyList<MakeLevel_Unit> CellsOf(int layer) => cellsOfLayer[layer];

    /// <summary>The layer chosen with <see cref="editLayer"/> (0 until one is chosen).</summary>
    public int currentLayer { get; private set; }


    protected override void Start()
    {
        if (notTheProject != null) DevLog.Error(notTheProject + " Saving asks before it creates a level folder there.");
        countLevelDesigned();
        initGrids();
        if (levelToOpen is int n) openLevel(n);
    }

    protected override void Update() => Session.TakesTaps = World.Input.IsHeld;

    /// <summary>The next level number: one past the level files already in the project.</summary>
    public void countLevelDesigned()
    {
        var files = World.Services.Files.ListFiles(LevelFolder).Count(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase));
        levelCurrent = files + 1;
        showLevelNumber();
    }

    void showLevelNumber() => textLevel.Text = string.Format("Level {0}", levelCurrent);

    public void initGrids()
    {
        var g = Geometry;
        listArrValue.Clear();
        for (var m = 0; m < g.Layers; m++)
        {
            listArrValue.Add(new int[g.Rows(m), g.Columns(m)]);
            foreach (var (r, c) in g.CellsOf(m))
            {
                var go = World.Instantiate(cellTemplate, arrGrid[m].Transform)!;
                var cell = go.GetComponent<MakeLevel_Unit>()!;
                cell.setData(m, r, c, 0);
                go.Name = $"{m}_{r}_{c}";
                go.Transform.LocalPosition = new Vector3(g.Board.LocalPosition(r, c), 0);
                cellsOfLayer[m].Add(cell);
            }
        }
        var camera = World.MainCamera;
        if (camera != null) camera.Transform.Position = new Vector3(3.6f, -5f, camera.Transform.Position.Z);
        for (var m = 1; m < g.Layers; m++) showHideMatrix(m, false);
    }

    /// <summary>Where a cell stands in the world: its place in its layer's container, as play places a tile on its layer anchor.</summary>
    public Vector2 CellPosition(int m, int r, int c)
    {
        var p = arrGrid[m].Transform.TransformPoint(new Vector3(Geometry.Board.LocalPosition(r, c), 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world point over the middle of the bottom layer: the containers' parent plus the board's centre.</summary>
    public Vector2 BoardCentre
    {
        get
        {
            var root = arrGrid[0].Transform.Parent;
            var centre = new Vector3(Geometry.Board.BoardCentre, 0);
            var p = root?.TransformPoint(centre) ?? centre;
            return new Vector2(p.X, p.Y);
        }
    }

    public void showHideMatrix(int matrix, bool isShow) => arrGrid[matrix].SetActive(isShow);

    public void showHideAllMatrix(bool isShow)
    {
        for (var m = 0; m < Geometry.Layers; m++)
        {
            showHideMatrix(m, isShow);
            foreach (var cell in cellsOfLayer[m]) cell.spriteObject.Color = isShow ? Color.Clear : Color.White.WithAlpha(0.1f);
        }
        if (!isShow) showHideMatrix(0, true);
    }

    public void acticeAllChild(GameObject container)
    {
        foreach (var cell in container.GetComponentsInChildren<MakeLevel_Unit>())
        {
            cell.GetComponent<BoxCollider2D>()!.Enabled = true;
            cell.spriteObject.Color = Color.White.WithAlpha(0.1f);
        }
    }

    public void deacticeAllChild(GameObject container)
    {
        foreach (var cell in container.GetComponentsInChildren<MakeLevel_Unit>())
        {
            cell.GetComponent<BoxCollider2D>()!.Enabled = false;
            cell.spriteObject.Color = Color.Clear;
        }
    }

    /// <summary>
    /// Works on one layer: the layers up to it are shown (so the designer sees what it rests on),
    /// only its cells take presses, the layers above are hidden.
    /// </summary>
    public void editLayer(int layer)
    {
        currentLayer = layer;
        if (textStatus != null) textStatus.Text = $"Editing layer {layer + 1}";
        for (var m = 0; m < Geometry.Layers; m++)
        {
            showHideMatrix(m, m <= layer);
            if (m == layer) acticeAllChild(arrGrid[m]);
            else deacticeAllChild(arrGrid[m]);
        }
    }

    public void sendData(int m, int r, int c, int v)
    {
        listArrValue[m][r, c] = v;
        countUnits += v != 0 ? 1 : -1;
        updateCount();
    }

    // The caption says what the count means for saving: tiles leave in pairs, and a board holds only so many.
    void updateCount() => textUnits.Text = string.Format("{0} {1}: {2}", countUnits, countUnits == 1 ? "tile" : "tiles",
        countUnits % 2 != 0 ? "an odd count, one more or one fewer to save"
        : LevelRules.TooMany(Geometry, countUnits) != null ? $"more than the {Geometry.Board.TileCapacity} this board holds"
        : "an even count, ready to save");

    /// <summary>The marked cells as the level file's layer lists.</summary>
    public int[][] MarkedLayers()
    {
        var g = Geometry;
        return Enumerable.Range(0, g.Layers)
            .Select(m => g.CellsOf(m).Where(p => listArrValue[m][p.row, p.column] == 1).Select(p => g.Index(m, p.row, p.column)).ToArray())
            .ToArray();
    }

    /// <summary>Writes the level file; false (with a log line) when the count is odd or more than the board holds, or the file cannot be written.</summary>
    public bool saveData()
    {
        if (countUnits % 2 != 0)
        {
            DevLog.Log("Errorrrrrrrrr % 2");
            return Refused("An odd number of tiles cannot be saved");
        }
        if (LevelRules.TooMany(Geometry, countUnits) is { } tooMany)
        {
            // The game would refuse the file and play it as an empty level.
            DevLog.Error($"Not saved: {tooMany}.");
            return Refused($"More than {Geometry.Board.TileCapacity} tiles cannot be saved");
        }
        if (notTheProject != null && !creatingConfirmed)
        {
            creatingConfirmed = true;
            DevLog.Error($"Not saved: {notTheProject} Press Save again to create \"{LevelFolder}\" and save level {levelCurrent} there.");
            return Refused("Not the project: Save again creates a level folder there");
        }
        var level = Layout.NewRecord();
        var layers = MarkedLayers();
        for (var k = 0; k < layers.Length; k++) level.setValue(k, layers[k]);
        var path = Path.GetFullPath(Path.Combine(LevelFolder, $"{levelCurrent}.json"));
        if (!path.StartsWith(LevelFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            DevLog.Error($"Refusing to write \"{path}\" outside the level folder.");
            return Refused("The level could not be written (see the log)");
        }
        if (!World.Services.Files.WriteAllText(path, JsonRecords.Write<object>(level))) return Refused("The level could not be written (see the log)");
        DevLog.Log("Saved level " + levelCurrent);
        lastSaveMessage = notTheProject == null ? $"Saved level {levelCurrent}" : $"Saved level {levelCurrent} outside the project";
        return true;
    }

    bool Refused(string message)
    {
        lastSaveMessage = message;
        return false;
    }

    /// <summary>Loads level n of the project into the grid; saving then writes over it.</summary>
    public void openLevel(int n)
    {
        var path = Path.Combine(LevelFolder, $"{n}.json");
        var files = World.Services.Files;
        var level = files.Exists(path) ? LevelText.Parse(Layout, files.ReadAllText(path), path) : null;
        if (level == null)
        {
            DevLog.Error($"No level {n} to open in \"{LevelFolder}\"; starting level {levelCurrent} empty.");
            return;
        }
        var g = Geometry;
        for (var m = 0; m < g.Layers; m++)
            foreach (var index in level.GetLayer(m))
            {
                var (r, c) = g.Cell(m, index);
                var cell = cellsOfLayer[m].FirstOrDefault(x => x.row == r && x.col == c);
                if (cell != null && cell.value == 0) cell.clickButton();
            }
        levelCurrent = n;
        showLevelNumber();
        // Open on the highest layer in use: everything it rests on shows, and it takes the presses.
        var top = Enumerable.Range(0, g.Layers).LastOrDefault(m => level.GetLayer(m).Length > 0);
        editLayer(top);
    }
}

