using System.Globalization;
using TileTiers.Engine;

namespace TileTiers.Game.Core;

/// <summary>
/// The two saved files and the records read from them. Every write replaces the whole file
/// atomically (IFileStore), so a crash mid-save leaves the previous progress rather than half a
/// file; a complete newer record such a crash left behind is taken at the next start
/// (SavedFiles.Temps.cs). A file whose content cannot be used is moved aside, never written over,
/// so the player's progress can still be rescued by hand; a file that cannot be read at all is left
/// where it is and not written in the run (SavedFiles.Reading.cs). A folder that refuses a write
/// is told to the player once; play goes on with the records in memory, and the next save tries
/// again.
/// </summary>
public sealed partial class SavedFiles
{
    readonly World world;

    // Files that could not be read: left as they are, never written in this run.
    readonly HashSet<string> held = new();

    // Damaged files left in place while the folder refused writes: moved aside before the next write.
    readonly HashSet<string> asideFirst = new();

    // Files whose last write failed (or that could not be made): the next save writes them, present or not.
    readonly HashSet<string> owed = new();

    public SavedFiles(World world)
    {
        this.world = world;
        DataPath = Files.DataFolder + "/Data.json";
        TutorialPath = Files.DataFolder + "/Tutorial.json";
    }

    /// <summary>The progress and settings (Data.json); the first-start values until the file is read.</summary>
    public DataSpec Progress { get; set; } = new();

    /// <summary>Whether the tutorial has been shown (Tutorial.json).</summary>
    public TutorialSpec Tutorial { get; set; } = new();

    /// <summary>Where Data.json lives: the data folder + "/Data.json".</summary>
    public string DataPath { get; }

    /// <summary>Where Tutorial.json lives.</summary>
    public string TutorialPath { get; }

    /// <summary>Whether the saved files have been read in this run (returning home does not read them again).</summary>
    public bool HaveBeenRead { get; private set; }

    /// <summary>A saved file larger than this is not read: it cannot be one of our small records.</summary>
    public const long MaxSavedFileBytes = 64 * 1024;

    public const string NoticeCannotSave = "Progress can't be saved right now: the data folder can't be written. The game keeps trying.";

    public const string NoticeSavingAgain = "Progress is being saved again.";

    public const string NoticeCannotRead = "Your saved progress can't be read, so it is left untouched: this game's progress is kept until you close it.";

    public const string NoticeFolderInUse = "TileTiers is already open with this data folder: progress made in this window isn't saved.";

    /// <summary>Shows one of the notices above in the player's language.</summary>
    void Tell(string notice) => world.Services.Os.ShowNotice(world.FindService<GameSession>()?.Texts[notice] ?? notice);

    /// <summary>False when this run saves nothing at all (a trial of one level, a folder another game holds).</summary>
    public bool CanSave { get; set; } = true;

    /// <summary>True while the folder refuses writes: the player has been told, and every save still tries.</summary>
    public bool SavingFails { get; private set; }

    /// <summary>The date and time that names a file moved aside (the only wall-clock reading of the game; tests fix it).</summary>
    public Func<DateTime> WallClock { get; set; } = () => DateTime.Now;

    IFileStore Files => world.Services.Files;

    /// <summary>Writes the progress record over Data.json; a file that has disappeared stays gone.</summary>
    public void SaveProgress()
    {
        if (MaySave(DataPath)) WriteSavedFile(DataPath, JsonRecords.Write(Progress));
    }

    /// <summary>The same for Tutorial.json.</summary>
    public void SaveTutorial()
    {
        if (MaySave(TutorialPath)) WriteSavedFile(TutorialPath, JsonRecords.Write(Tutorial));
    }

    bool MaySave(string path) => CanSave && !held.Contains(path) && (Files.Exists(path) || owed.Contains(path));

    /// <summary>
    /// The start-up's work: what a save cut short left behind is dealt with, missing saved files
    /// are made with the defaults, and both are read once per run. A folder that cannot be written
    /// leaves the files missing; the defaults then live in memory, and the next save makes them.
    /// </summary>
    public void Prepare()
    {
        if (!HaveBeenRead && CanSave)
        {
            RecoverTemps<DataSpec>(DataPath);
            RecoverTemps<TutorialSpec>(TutorialPath);
        }
        MakeIfMissing(DataPath, JsonRecords.Write(new DataSpec()));
        MakeIfMissing(TutorialPath, JsonRecords.Write(new TutorialSpec()));
        if (HaveBeenRead) return;
        HaveBeenRead = true;
        Load();
    }

    void MakeIfMissing(string path, string defaults)
    {
        if (!CanSave || held.Contains(path) || Files.InspectPath(path).Kind != FileKind.None) return;
        // The folder has just refused a file: the other is made by the next save rather than refused too.
        if (SavingFails) owed.Add(path);
        else WriteSavedFile(path, defaults);
    }

    /// <summary>
    /// Writes one saved file; never throws. A refusal tells the player once, with one error line,
    /// until a write works again, which the player is told too.
    /// </summary>
    public bool WriteSavedFile(string path, string text)
    {
        if (!CanSave || held.Contains(path)) return false;
        if (asideFirst.Contains(path) && !MoveAsideBeforeWriting(path)) return false;
        string? why = null;
        try
        {
            if (Files.WriteAllText(path, text))
            {
                owed.Remove(path);
                if (SavingFails) SavingWorksAgain(path);
                return true;
            }
        }
        catch (Exception e) when (IsFileError(e)) { why = PathProblems.Plain(e); }
        owed.Add(path);
        SaveFailed($"\"{path}\" cannot be written{(why == null ? "" : " (" + why + ")")}.");
        return false;
    }

    bool MoveAsideBeforeWriting(string path)
    {
        var aside = AsideName(path);
        try { Files.Rename(path, aside); }
        catch (Exception e) when (IsFileError(e))
        {
            owed.Add(path);
            SaveFailed($"\"{path}\" cannot be moved aside to \"{aside}\" ({PathProblems.Plain(e)}), so it is not written over.");
            return false;
        }
        asideFirst.Remove(path);
        DevLog.Log($"\"{path}\" is kept as \"{aside}\" before it is written over.");
        return true;
    }

    string AsideName(string path)
    {
        var stamp = path + ".damaged-" + WallClock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stamp;
        for (var n = 2; Files.InspectPath(name).Kind != FileKind.None; n++) name = $"{stamp}-{n}";
        return name;
    }

    void SaveFailed(string why)
    {
        if (SavingFails) return;
        SavingFails = true;
        DevLog.Error(why + " Progress is kept in memory for this run, and the next save tries again.");
        Tell(NoticeCannotSave);
    }

    void SavingWorksAgain(string path)
    {
        SavingFails = false;
        DevLog.Log($"\"{path}\" is written: saving works again.");
        Tell(NoticeSavingAgain);
    }

    /// <summary>
    /// When the game closes: the records the folder did not take (a refused write, a file that
    /// could not be read) are said in the log, whole, so what this run earned can still be put back.
    /// </summary>
    public void SayWhatIsUnsaved()
    {
        foreach (var path in new[] { DataPath, TutorialPath }.Where(p => owed.Contains(p) || held.Contains(p)))
        {
            var record = path == DataPath ? JsonRecords.Write(Progress) : JsonRecords.Write(Tutorial);
            DevLog.Error($"The game closes without saving \"{path}\" ({(held.Contains(path) ? "it could not be read" : "the folder refused it")}); this run ends with {record}");
        }
    }

    /// <summary>
    /// Another running game owns the data folder: this run reads the saved progress but writes
    /// nothing, so neither game saves over what the other one earned. Said once, in the log and to the player.
    /// </summary>
    public void LeaveSavingToOtherGame(string folder)
    {
        CanSave = false;
        DevLog.Log($"Another TileTiers is running with the data folder \"{folder}\": this one reads its progress and saves nothing.");
        Tell(NoticeFolderInUse);
    }

    static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
