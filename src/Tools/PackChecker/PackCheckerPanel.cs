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
public sealed class PackCheckerPanel : Component
{
    /// <summary>How many pictures make one row of the display.</summary>
    public const int PicturesPerRow = 15;

    /// <summary>One displayed picture; its first child's renderer shows the picture.</summary>
    public Template Template = null!;
    public GameObject Grid = null!;
    public UIInputField InputField = null!;
    public int CountRow, CountCol;
    public float StartCol = -5f, StartRow = -5f;
    public readonly List<GameObject> ListGrid = new();
    public int LengthGrid;

    /// <summary>The resources checked and displayed.</summary>
    public CheckedResources Resources = null!;

    /// <summary>The folder <see cref="RenameToIcon"/> numbers (--rename-dir); none leaves it refusing.</summary>
    public string? RenameFolder;

    public ResultsList Results = null!;

    /// <summary>Names the pack on display, and the picture under the pointer.</summary>
    public UIText? TextPack;

    /// <summary>Says what <see cref="RenameToIcon"/> would do, before it is pressed.</summary>
    public UIText? TextRenameFolder;

    string packCaption = "";
    GameObject? hovered;

    // The animals show at once, so the designer sees what the display is for.
    protected override void Start()
    {
        DescribeRenameFolder();
        ShowPack();
    }

    public void CountLevel()
    {
        Results.Begin("Level files");
        var layouts = LevelFiles.Layouts;
        var counts = layouts.Select(l => Resources.CountTexts(l.LevelFolder)).ToArray();
        var (e, m, h, x) = (counts[0], counts[1], counts[2], counts[3]);
        Results.Line("Easy : " + e);
        Results.Line("Medium : " + m);
        Results.Line("sum : Easy + Medium = " + (e + m));
        Results.Line("Hard : " + h);
        Results.Line("Master : " + x);
        Results.Line("sum : Hard + Master = " + (h + x));
        Results.Line("-------------------------");
        for (var i = 0; i < layouts.Count; i++)
            if (counts[i] != layouts[i].FileCount) Results.Error(layouts[i] + " --------- error");
    }

    /// <summary>The folders the game reads pictures from, in checking order, each with the count it asks for.</summary>
    public static IEnumerable<(string folder, int count)> CheckedFolders() =>
        new[] { (PictureCatalogue.BackdropFolder + "/", PictureCatalogue.BackdropCount) }
            .Concat(PictureCatalogue.AllPacks().Select(p => (p.Folder + "/", p.Size)));

    public void CheckPicturesExist()
    {
        Results.Begin("Pictures");
        var total = 0;
        foreach (var (folder, count) in CheckedFolders())
            for (var i = 0; i < count; i++)
            {
                if (!Resources.HasPicture(folder + i))
                {
                    Results.Error("Not Ok at " + i);
                    // The log line names only the number; say on the card which folder it is in.
                    Results.Line($"{folder}{i} is missing; the folders after it were not checked.");
                    return;
                }
                total++;
            }
        Results.Line("Checked classic OK : " + total);
    }

    /// <summary>Shows the pack whose number the input holds: 0 the animals, 1 to 5 the nature packs, 6 to 25 the travel packs.</summary>
    public void ShowPack()
    {
        CountRow = 0;
        CountCol = 0;
        if (PackNumber() is not int number) return;
        for (var i = Grid.Transform.ChildCount - 1; i >= 0; i--) World.Destroy(Grid.Transform.GetChild(i).GameObject);
        ListGrid.Clear();
        LengthGrid = 0;
        var packs = PictureCatalogue.AllPacks().ToArray();
        if (number < 0 || number >= packs.Length)
        {
            ShowPack($"No pack {number}: the packs are 0 to {packs.Length - 1}");
            return;
        }
        var pack = packs[number];
        Init(pack.Size, pack.Folder + "/");
        var name = pack.DisplayName.Length > 0 ? pack.DisplayName : "Animal";
        ShowPack($"Pack {number} · {name} · {pack.Size} pictures");
    }

    public void NextPack()
    {
        if (PackNumber() is int number) InputField.Text = (number + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void Init(int length, string path)
    {
        LengthGrid = length;
        ListGrid.Clear();
        ListGrid.Capacity = Math.Max(ListGrid.Capacity, length);
        var missing = 0;
        for (var i = 0; i < length; i++)
        {
            var sprite = Resources.LoadPicture(path + i);
            if (sprite == null) missing++;
            var go = World.Instantiate(Template, Grid.Transform)!;
            go.Name = path + i;
            ListGrid.Add(go);
            go.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Sprite = sprite;
            go.Transform.LocalPosition = new Vector3(StartCol + CountCol, StartRow + CountRow, 0);
            CountCol++;
            if (CountCol == PicturesPerRow)
            {
                CountCol = 0;
                CountRow++;
            }
        }
        if (missing > 0) DevLog.Error($"{missing} of the {length} pictures of \"{path}\" are missing; their places stay empty.");
    }

    public void ChangePosition()
    {
        var p = new int[LengthGrid];
        for (var i = 0; i < p.Length; i++) p[i] = i;
        World.Random.Shuffle(p);
        for (var j = 0; j < LengthGrid; j++)
        {
            var a = ListGrid[j].Transform;
            var b = ListGrid[p[j]].Transform;
            var at = a.LocalPosition;
            a.LocalPosition = b.LocalPosition with { Z = 0 };
            b.LocalPosition = at with { Z = 0 };
        }
    }

    public void RenameToIcon()
    {
        Results.Begin("Numbering pictures");
        if (PictureRenamer.Refusal(RenameFolder) is { } refusal)
        {
            Results.Error(refusal);
            return;
        }
        var folder = Path.GetFullPath(RenameFolder!);
        var outcome = PictureRenamer.Number(folder);
        var count = outcome.Renamed.Count;
        Results.Line(!outcome.IsComplete ? $"{count} files renamed, {outcome.NotRenamed.Count} not, in {folder}"
            : count == 0 ? $"No files to number in {folder}"
            : $"{count} files numbered 0.png to {count - 1}.png in {folder}");
        if (outcome.StoppedAt is { } stop) Results.Error($"Stopped at {stop.Name}: {stop.Why}");
        foreach (var file in outcome.Renamed)
            Results.Line(file.Name == file.NewName ? $"{file.Name} already had its number" : $"{file.Name} is now {file.NewName}");
        foreach (var file in outcome.NotRenamed)
            if (file != outcome.StoppedAt) Results.Line($"{file.Name}: {file.Why}");
        if (outcome.IsComplete) Results.Line("To number icon successfully");
        DescribeRenameFolder();
    }

    void DescribeRenameFolder()
    {
        if (TextRenameFolder == null) return;
        if (PictureRenamer.Refusal(RenameFolder) is { } refusal)
        {
            TextRenameFolder.Text = refusal;
            return;
        }
        var folder = Path.GetFullPath(RenameFolder!);
        var (files, leftAlone) = PictureRenamer.Plan(folder);
        var n = leftAlone.Count;
        var rest = n == 0 ? "" : $"; leaves {n} {(n == 1 ? "link, folder or hidden file" : "links, folders or hidden files")}";
        var numbered = files.Select((name, i) => name == i + ".png").All(same => same);
        // The caption has room for three lines: a long path shows its end, the part a designer knows it by.
        var shown = folder.Length > 40 ? "…" + folder[^39..] : folder;
        TextRenameFolder.Text = files.Count == 0 ? $"No files to number in {shown}{rest}"
            : numbered ? $"The {files.Count} files in {shown} are numbered 0.png … {files.Count - 1}.png{rest}"
            : $"Renames the {files.Count} files in {shown} to 0.png … {files.Count - 1}.png in name order{rest}";
    }

    /// <summary>"SpriteClassic/00_Animal/37" as "Picture 37 of SpriteClassic/00_Animal".</summary>
    static string DescribePicture(string path)
    {
        var slash = path.LastIndexOf('/');
        return $"Picture {path[(slash + 1)..]} of {path[..Math.Max(slash, 0)]}";
    }

    /// <summary>The pack number typed in the input, or none (with a line saying why) when it is not a whole number.</summary>
    int? PackNumber()
    {
        var text = InputField.Text.Trim();
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) return number;
        DevLog.Error($"\"{text}\" is not a pack number.");
        ShowPack($"\"{text}\" is not a pack number: type 0 to {PictureCatalogue.AllPacks().Count() - 1}");
        return null;
    }

    void ShowPack(string caption)
    {
        packCaption = caption;
        hovered = null;
        if (TextPack != null) TextPack.Text = caption;
    }

    // The caption names the picture under the pointer, so a designer can tell its number after a shuffle.
    protected override void Update()
    {
        if (TextPack == null) return;
        var under = World.Input.HoveredCollider?.GameObject;
        if (under != null && under.Transform.Parent != Grid.Transform) under = null;
        if (under == hovered) return;
        hovered = under;
        TextPack.Text = under == null ? packCaption : DescribePicture(under.Name);
    }
}
