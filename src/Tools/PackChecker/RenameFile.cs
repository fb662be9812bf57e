using System.Globalization;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Tools.LevelDesign;

namespace TileTiers.Tools.PackChecker;

/// <summary>
/// The pack checker: counts the level files of each layout against the catalogue, checks that
/// every backdrop and tile picture the game asks for exists, lays a pack out for inspection (and
/// shuffles it), and numbers a folder of freshly exported pictures. Every operation is bound to a
/// button; each reports to the development log and to the results card.
/// </summary>
public sealed class RenameFile : Component
{
    /// <summary>How many pictures make one row of the display.</summary>
    public const int PicturesPerRow = 15;

    /// <summary>One displayed picture; its first child's renderer shows the picture.</summary>
    public Template template = null!;
    public GameObject grid = null!;
    public UIInputField inputField = null!;
    public int countRow, countCol;
    public float startCol = -5f, startRow = -5f;
    public readonly List<GameObject> listGrid = new();
    public int lengthGrid;

    /// <summary>The resources checked and displayed.</summary>
    public CheckedResources resources = null!;

    /// <summary>The folder <see cref="renameToIcon"/> numbers (--rename-dir); none leaves it refusing.</summary>
    public string? renameFolder;

    public ResultsList results = null!;

    /// <summary>Names the pack on display, and the picture under the pointer.</summary>
    public UIText? textPack;

    /// <summary>Says what <see cref="renameToIcon"/> would do, before it is pressed.</summary>
    public UIText? textRenameFolder;

    string packCaption = "";
    GameObject? hovered;

    // The animals show at once, so the designer sees what the display is for.
    protected override void Start()
    {
        describeRenameFolder();
        clickButtonClasic();
    }

    public void countLevel()
    {
        results.Begin("Level files");
        var layouts = LevelFiles.Layouts;
        var counts = layouts.Select(l => resources.CountTexts(l.LevelFolder)).ToArray();
        var (e, m, h, x) = (counts[0], counts[1], counts[2], counts[3]);
        results.Line("Easy : " + e);
        results.Line("Medium : " + m);
        results.Line("sum : Easy + Medium = " + (e + m));
        results.Line("Hard : " + h);
        results.Line("Master : " + x);
        results.Line("sum : Hard + Master = " + (h + x));
        results.Line("-------------------------");
        for (var i = 0; i < layouts.Count; i++)
            if (counts[i] != layouts[i].FileCount) results.Error(layouts[i] + " --------- error");
    }

    /// <summary>The folders the game reads pictures from, in checking order, each with the count it asks for.</summary>
    public static IEnumerable<(string folder, int count)> CheckedFolders() =>
        new[] { (PictureCatalogue.PATH_Background + "/", PictureCatalogue.LENGTH_Background) }
            .Concat(PictureCatalogue.allPicturePacks().Select(p => (p.folder + "/", p.size)));

    public void testPriteMissing_Classic()
    {
        results.Begin("Pictures");
        var total = 0;
        foreach (var (folder, count) in CheckedFolders())
            for (var i = 0; i < count; i++)
            {
                if (!resources.HasPicture(folder + i))
                {
                    results.Error("Not Ok at " + i);
                    // The log line names only the number; say on the card which folder it is in.
                    results.Line($"{folder}{i} is missing; the folders after it were not checked.");
                    return;
                }
                total++;
            }
        results.Line("Checked classic OK : " + total);
    }

    /// <summary>Shows the pack whose number the input holds: 0 the animals, 1 to 5 the nature packs, 6 to 25 the travel packs.</summary>
    public void clickButtonClasic()
    {
        countRow = 0;
        countCol = 0;
        if (packNumber() is not int number) return;
        for (var i = grid.Transform.ChildCount - 1; i >= 0; i--) World.Destroy(grid.Transform.GetChild(i).GameObject);
        listGrid.Clear();
        lengthGrid = 0;
        var packs = PictureCatalogue.allPicturePacks().ToArray();
        if (number < 0 || number >= packs.Length)
        {
            showPack($"No pack {number}: the packs are 0 to {packs.Length - 1}");
            return;
        }
        var pack = packs[number];
        init(pack.size, pack.folder + "/");
        var name = pack.displayName.Length > 0 ? pack.displayName : "Animal";
        showPack($"Pack {number} · {name} · {pack.size} pictures");
    }

    public void up1()
    {
        if (packNumber() is int number) inputField.Text = (number + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void init(int length, string path)
    {
        lengthGrid = length;
        listGrid.Clear();
        listGrid.Capacity = Math.Max(listGrid.Capacity, length);
        var missing = 0;
        for (var i = 0; i < length; i++)
        {
            var sprite = resources.LoadPicture(path + i);
            if (sprite == null) missing++;
            var go = World.Instantiate(template, grid.Transform)!;
            go.Name = path + i;
            listGrid.Add(go);
            go.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Sprite = sprite;
            go.Transform.LocalPosition = new Vector3(startCol + countCol, startRow + countRow, 0);
            countCol++;
            if (countCol == PicturesPerRow)
            {
                countCol = 0;
                countRow++;
            }
        }
        if (missing > 0) DevLog.Error($"{missing} of the {length} pictures of \"{path}\" are missing; their places stay empty.");
    }

    public void changePosition()
    {
        var p = new int[lengthGrid];
        for (var i = 0; i < p.Length; i++) p[i] = i;
        World.Random.Shuffle(p);
        for (var j = 0; j < lengthGrid; j++)
        {
            var a = listGrid[j].Transform;
            var b = listGrid[p[j]].Transform;
            var at = a.LocalPosition;
            a.LocalPosition = b.LocalPosition with { Z = 0 };
            b.LocalPosition = at with { Z = 0 };
        }
    }

    public void renameToIcon()
    {
        results.Begin("Numbering pictures");
        if (PictureRenamer.Refusal(renameFolder) is { } refusal)
        {
            results.Error(refusal);
            return;
        }
        var folder = Path.GetFullPath(renameFolder!);
        var outcome = PictureRenamer.Number(folder);
        var count = outcome.renamed.Count;
        results.Line(!outcome.isComplete ? $"{count} files renamed, {outcome.notRenamed.Count} not, in {folder}"
            : count == 0 ? $"No files to number in {folder}"
            : $"{count} files numbered 0.png to {count - 1}.png in {folder}");
        if (outcome.stoppedAt is { } stop) results.Error($"Stopped at {stop.name}: {stop.why}");
        foreach (var file in outcome.renamed)
            results.Line(file.name == file.newName ? $"{file.name} already had its number" : $"{file.name} is now {file.newName}");
        foreach (var file in outcome.notRenamed)
            if (file != outcome.stoppedAt) results.Line($"{file.name}: {file.why}");
        if (outcome.isComplete) results.Line("To number icon successfully");
        describeRenameFolder();
    }

    void describeRenameFolder()
    {
        if (textRenameFolder == null) return;
        if (PictureRenamer.Refusal(renameFolder) is { } refusal)
        {
            textRenameFolder.Text = refusal;
            return;
        }
        var folder = Path.GetFullPath(renameFolder!);
        var (files, leftAlone) = PictureRenamer.Plan(folder);
        var n = leftAlone.Count;
        var rest = n == 0 ? "" : $"; leaves {n} {(n == 1 ? "link, folder or hidden file" : "links, folders or hidden files")}";
        var numbered = files.Select((name, i) => name == i + ".png").All(same => same);
        // The caption has room for three lines: a long path shows its end, the part a designer knows it by.
        var shown = folder.Length > 40 ? "…" + folder[^39..] : folder;
        textRenameFolder.Text = files.Count == 0 ? $"No files to number in {shown}{rest}"
            : numbered ? $"The {files.Count} files in {shown} are numbered 0.png … {files.Count - 1}.png{rest}"
            : $"Renames the {files.Count} files in {shown} to 0.png … {files.Count - 1}.png in name order{rest}";
    }

    /// <summary>"SpriteClassic/00_Animal/37" as "Picture 37 of SpriteClassic/00_Animal".</summary>
    static string describePicture(string path)
    {
        var slash = path.LastIndexOf('/');
        return $"Picture {path[(slash + 1)..]} of {path[..Math.Max(slash, 0)]}";
    }

    /// <summary>The pack number typed in the input, or none (with a line saying why) when it is not a whole number.</summary>
    int? packNumber()
    {
        var text = inputField.Text.Trim();
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) return number;
        DevLog.Error($"\"{text}\" is not a pack number.");
        showPack($"\"{text}\" is not a pack number: type 0 to {PictureCatalogue.allPicturePacks().Count() - 1}");
        return null;
    }

    void showPack(string caption)
    {
        packCaption = caption;
        hovered = null;
        if (textPack != null) textPack.Text = caption;
    }

    // The caption names the picture under the pointer, so a designer can tell its number after a shuffle.
    protected override void Update()
    {
        if (textPack == null) return;
        var under = World.Input.HoveredCollider?.GameObject;
        if (under != null && under.Transform.Parent != grid.Transform) under = null;
        if (under == hovered) return;
        hovered = under;
        textPack.Text = under == null ? packCaption : describePicture(under.Name);
    }
}
