using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Tools.LevelDesign;

namespace TileTiers.Tools.Editor;

/// <summary>
/// The level editor of one layout: a grid of cells per layer, the count label, and saving the
/// marked cells as the next numbered level file in the project's level folder (or over the
/// level opened for editing). The four layouts differ only in their <see cref="LevelGeometry"/>.
/// </summary>
public sealed class LevelEditor : GameComponent
{
    public Template CellTemplate = null!;
    public GameObject[] LayerGrids = Array.Empty<GameObject>();
    public UIText TextLevel = null!;
    public UIText TextUnits = null!;

    /// <summary>Says which layer takes the presses (and, after a save, how it went); optional.</summary>
    public UIText? TextStatus;
    public int LevelNumber;
    public int CountUnits;
    public readonly List<int[,]> LayerValues = new();

    /// <summary>The project whose "Assets/Resources/LevelDesign" folders the editor reads and writes.</summary>
    public string ProjectRoot = ".";

    /// <summary>An existing level to open for editing instead of starting the next one empty.</summary>
    public int? LevelToOpen;

    /// <summary>
    /// Why <see cref="ProjectRoot"/> is not the project, or none. Level files saved there would be
    /// lost to the game, so the first save only says so; the next one creates the level folder.
    /// </summary>
    public string? NotTheProject;

    /// <summary>What the last save did, in a few words for the designer (the log has the details).</summary>
    public string LastSaveMessage { get; private set; } = "";

    bool creatingConfirmed;

    readonly List<EditorCell>[] cellsOfLayer = Enumerable.Range(0, 8).Select(_ => new List<EditorCell>()).ToArray();

    public BoardLayout Layout { get; set; } = BoardLayout.Easy;

    public LevelGeometry Geometry => LevelGeometry.For(Layout);

    public string LevelFolder => LevelFiles.Folder(ProjectRoot, Layout);

    public IReadOnlyList<EditorCell> CellsOf(int layer) => cellsOfLayer[layer];

    /// <summary>The layer chosen with <see cref="EditLayer"/> (0 until one is chosen).</summary>
    public int CurrentLayer { get; private set; }


    protected override void Start()
    {
        if (NotTheProject != null) DevLog.Error(NotTheProject + " Saving asks before it creates a level folder there.");
        CountLevelFiles();
        InitGrids();
        if (LevelToOpen is int n) OpenLevel(n);
    }

    protected override void Update() => Session.TakesTaps = World.Input.IsHeld;

    /// <summary>The next level number: one past the level files already in the project.</summary>
    public void CountLevelFiles()
    {
        var files = World.Services.Files.ListFiles(LevelFolder).Count(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase));
        LevelNumber = files + 1;
        ShowLevelNumber();
    }

    void ShowLevelNumber() => TextLevel.Text = string.Format("Level {0}", LevelNumber);

    public void InitGrids()
    {
        var g = Geometry;
        LayerValues.Clear();
        for (var m = 0; m < g.Layers; m++)
        {
            LayerValues.Add(new int[g.Rows(m), g.Columns(m)]);
            foreach (var (r, c) in g.CellsOf(m))
            {
                var go = World.Instantiate(CellTemplate, LayerGrids[m].Transform)!;
                var cell = go.GetComponent<EditorCell>()!;
                cell.Place(m, r, c, 0);
                go.Name = $"{m}_{r}_{c}";
                go.Transform.LocalPosition = new Vector3(g.Board.LocalPosition(r, c), 0);
                cellsOfLayer[m].Add(cell);
            }
        }
        var camera = World.MainCamera;
        if (camera != null) camera.Transform.Position = new Vector3(3.6f, -5f, camera.Transform.Position.Z);
        for (var m = 1; m < g.Layers; m++) ShowLayer(m, false);
    }

    /// <summary>Where a cell stands in the world: its place in its layer's container, as play places a tile on its layer anchor.</summary>
    public Vector2 CellPosition(int m, int r, int c)
    {
        var p = LayerGrids[m].Transform.TransformPoint(new Vector3(Geometry.Board.LocalPosition(r, c), 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world point over the middle of the bottom layer: the containers' parent plus the board's centre.</summary>
    public Vector2 BoardCentre
    {
        get
        {
            var root = LayerGrids[0].Transform.Parent;
            var centre = new Vector3(Geometry.Board.BoardCentre, 0);
            var p = root?.TransformPoint(centre) ?? centre;
            return new Vector2(p.X, p.Y);
        }
    }

    public void ShowLayer(int layer, bool show) => LayerGrids[layer].SetActive(show);

    public void ShowAllLayers(bool show)
    {
        for (var m = 0; m < Geometry.Layers; m++)
        {
            ShowLayer(m, show);
            foreach (var cell in cellsOfLayer[m]) cell.Background.Color = show ? Color.Clear : Color.White.WithAlpha(0.1f);
        }
        if (!show) ShowLayer(0, true);
    }

    public void ShowAllCells(GameObject container)
    {
        foreach (var cell in container.GetComponentsInChildren<EditorCell>())
        {
            cell.GetComponent<BoxCollider2D>()!.Enabled = true;
            cell.Background.Color = Color.White.WithAlpha(0.1f);
        }
    }

    public void HideAllCells(GameObject container)
    {
        foreach (var cell in container.GetComponentsInChildren<EditorCell>())
        {
            cell.GetComponent<BoxCollider2D>()!.Enabled = false;
            cell.Background.Color = Color.Clear;
        }
    }

    /// <summary>
    /// Works on one layer: the layers up to it are shown (so the designer sees what it rests on),
    /// only its cells take presses, the layers above are hidden.
    /// </summary>
    public void EditLayer(int layer)
    {
        CurrentLayer = layer;
        if (TextStatus != null) TextStatus.Text = $"Editing layer {layer + 1}";
        for (var m = 0; m < Geometry.Layers; m++)
        {
            ShowLayer(m, m <= layer);
            if (m == layer) ShowAllCells(LayerGrids[m]);
            else HideAllCells(LayerGrids[m]);
        }
    }

    public void WriteLevel(int m, int r, int c, int v)
    {
        LayerValues[m][r, c] = v;
        CountUnits += v != 0 ? 1 : -1;
        UpdateCount();
    }

    // The caption says what the count means for saving: tiles leave in pairs, and a board holds only so many.
    void UpdateCount() => TextUnits.Text = string.Format("{0} {1}: {2}", CountUnits, CountUnits == 1 ? "tile" : "tiles",
        CountUnits % 2 != 0 ? "an odd count, one more or one fewer to save"
        : LevelRules.TooMany(Geometry, CountUnits) != null ? $"more than the {Geometry.Board.TileCapacity} this board holds"
        : "an even count, ready to save");

    /// <summary>The marked cells as the level file's layer lists.</summary>
    public int[][] MarkedLayers()
    {
        var g = Geometry;
        return Enumerable.Range(0, g.Layers)
            .Select(m => g.CellsOf(m).Where(p => LayerValues[m][p.row, p.column] == 1).Select(p => g.Index(m, p.row, p.column)).ToArray())
            .ToArray();
    }

    /// <summary>Writes the level file; false (with a log line) when the count is odd or more than the board holds, or the file cannot be written.</summary>
    public bool Save()
    {
        if (CountUnits % 2 != 0)
        {
            DevLog.Log("Errorrrrrrrrr % 2");
            return Refused("An odd number of tiles cannot be saved");
        }
        if (LevelRules.TooMany(Geometry, CountUnits) is { } tooMany)
        {
            // The game would refuse the file and play it as an empty level.
            DevLog.Error($"Not saved: {tooMany}.");
            return Refused($"More than {Geometry.Board.TileCapacity} tiles cannot be saved");
        }
        if (NotTheProject != null && !creatingConfirmed)
        {
            creatingConfirmed = true;
            DevLog.Error($"Not saved: {NotTheProject} Press Save again to create \"{LevelFolder}\" and save level {LevelNumber} there.");
            return Refused("Not the project: Save again creates a level folder there");
        }
        var level = Layout.NewRecord();
        var layers = MarkedLayers();
        for (var k = 0; k < layers.Length; k++) level.SetLayer(k, layers[k]);
        var path = Path.GetFullPath(Path.Combine(LevelFolder, $"{LevelNumber}.json"));
        if (!path.StartsWith(LevelFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            DevLog.Error($"Refusing to write \"{path}\" outside the level folder.");
            return Refused("The level could not be written (see the log)");
        }
        if (!World.Services.Files.WriteAllText(path, JsonRecords.Write<object>(level))) return Refused("The level could not be written (see the log)");
        DevLog.Log("Saved level " + LevelNumber);
        LastSaveMessage = NotTheProject == null ? $"Saved level {LevelNumber}" : $"Saved level {LevelNumber} outside the project";
        return true;
    }

    bool Refused(string message)
    {
        LastSaveMessage = message;
        return false;
    }

    /// <summary>Loads level n of the project into the grid; saving then writes over it. A level that is missing or cannot be read is said once and nothing is opened.</summary>
    public void OpenLevel(int n)
    {
        if (ReadLevel(n, out var problem) is not { } level)
        {
            DevLog.Error($"{problem}; nothing is opened, and level {LevelNumber} starts empty.");
            return;
        }
        var g = Geometry;
        for (var m = 0; m < g.Layers; m++)
            foreach (var index in level.GetLayer(m))
            {
                var (r, c) = g.Cell(m, index);
                var cell = cellsOfLayer[m].FirstOrDefault(x => x.Row == r && x.Column == c);
                if (cell != null && cell.Value == 0) cell.Toggle();
            }
        LevelNumber = n;
        ShowLevelNumber();
        // Open on the highest layer in use: everything it rests on shows, and it takes the presses.
        var top = Enumerable.Range(0, g.Layers).LastOrDefault(m => level.GetLayer(m).Length > 0);
        EditLayer(top);
    }

    /// <summary>
    /// Level n's record, or none and what is wrong with it. The game would play a damaged file as an
    /// empty level; the editor says what it found instead of opening an empty grid as level n.
    /// </summary>
    LevelRecord? ReadLevel(int n, out string problem)
    {
        var path = Path.Combine(LevelFolder, $"{n}.json");
        var files = World.Services.Files;
        problem = $"No level {n} to open in \"{LevelFolder}\"";
        if (!files.Exists(path)) return null;
        string text;
        try { text = files.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Level {n} of {Layout} cannot be read (\"{path}\": {e.Message.TrimEnd('.')})";
            return null;
        }
        if (LevelText.Problem(Layout, text, out var level) is { } why)
        {
            problem = $"Level {n} of {Layout} cannot be read (\"{path}\" {why})";
            return null;
        }
        return level;
    }
}
