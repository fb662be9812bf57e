using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using TileTiers.Engine;

namespace TileTiers.Game.Core;

/// <summary>
/// The two saved files and the records read from them. Every write replaces the whole file
/// atomically (IFileStore), so a crash mid-save leaves the previous progress rather than half a
/// file. A file that cannot be used is moved aside, never written over, so the player's progress
/// can still be rescued by hand. A folder that refuses a write turns saving off for the run: play
/// goes on with the records in memory.
/// </summary>
public sealed partial class SavedFiles
{
    readonly World world;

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

    public const string NoticeCannotSave = "Progress can't be saved on this computer: the data folder can't be written.";

    public const string NoticeFolderInUse = "TileTiers is already open with this data folder: progress made in this window isn't saved.";

    /// <summary>False once the data folder has refused a write; nothing more is written in this run.</summary>
    public bool CanSave { get; set; } = true;

    /// <summary>The date and time that names a file moved aside (the only wall-clock reading of the game; tests fix it).</summary>
    public Func<DateTime> WallClock { get; set; } = () => DateTime.Now;

    IFileStore Files => world.Services.Files;

    /// <summary>Writes the progress record over Data.json; a file that has disappeared stays gone.</summary>
    public void SaveProgress()
    {
        if (CanSave && Files.Exists(DataPath)) WriteSavedFile(DataPath, JsonRecords.Write(Progress));
    }

    /// <summary>The same for Tutorial.json.</summary>
    public void SaveTutorial()
    {
        if (CanSave && Files.Exists(TutorialPath)) WriteSavedFile(TutorialPath, JsonRecords.Write(Tutorial));
    }

    /// <summary>
    /// The start-up's work: missing saved files are made with the defaults, and both are read once
    /// per run. A folder that cannot be written leaves the files missing; the defaults then live in
    /// memory only.
    /// </summary>
    public void Prepare()
    {
        if (!Files.Exists(DataPath)) WriteSavedFile(DataPath, JsonRecords.Write(new DataSpec()));
        if (!Files.Exists(TutorialPath)) WriteSavedFile(TutorialPath, JsonRecords.Write(new TutorialSpec()));
        if (HaveBeenRead) return;
        HaveBeenRead = true;
        Load();
    }

    /// <summary>
    /// Reads both files into memory. A file that is empty, damaged, not a record of its kind,
    /// unreadable or too large is moved aside and replaced by the defaults (one log line naming
    /// both files); one whose members are only partly of the wrong kind or out of range is moved
    /// aside too, and its good members are kept. A member the file lacks keeps its default. Both
    /// records exist afterwards even when the folder could not be written.
    /// </summary>
    public void Load()
    {
        var store = Files;
        Progress = store.Exists(DataPath) ? ReadRecord<DataSpec>(store, DataPath) : new DataSpec();
        Tutorial = store.Exists(TutorialPath) ? ReadRecord<TutorialSpec>(store, TutorialPath) : new TutorialSpec();
    }

    /// <summary>
    /// Writes one saved file; never throws. The first refusal in a run logs one error, tells the
    /// player once, and stops every later write.
    /// </summary>
    public bool WriteSavedFile(string path, string text)
    {
        if (!CanSave) return false;
        string? why = null;
        try
        {
            if (Files.WriteAllText(path, text)) return true;
        }
        catch (Exception e) when (IsFileError(e)) { why = e.Message; }
        StopSaving($"\"{path}\" cannot be written{(why == null ? "" : " (" + why + ")")}.");
        return false;
    }

    T ReadRecord<[DynamicallyAccessedMembers(JsonRecords.RecordMembers)] T>(IFileStore store, string path) where T : new()
    {
        string problem;
        var kept = default(T);
        try
        {
            var size = store.SizeOf(path);
            if (size > MaxSavedFileBytes) problem = $"is {size} bytes, too large to be saved progress";
            else
            {
                var why = ParseProblem(store.ReadAllText(path), out T? result, out kept);
                if (why == null) return result!;
                problem = why;
            }
        }
        catch (Exception e) when (IsFileError(e)) { problem = "cannot be read (" + e.Message + ")"; }
        var record = kept ?? new T();
        SetAside(path, problem, JsonRecords.Write(record), kept == null ? "the defaults" : "what could be used of it");
        return record;
    }

    /// <summary>
    /// Why the text is no sound record of its kind, or none (and the record) when it is one. A
    /// record with only some members of the wrong kind or out of range is still a problem, but
    /// <paramref name="kept"/> then holds its good members, the others at their defaults.
    /// </summary>
    static string? ParseProblem<[DynamicallyAccessedMembers(JsonRecords.RecordMembers)] T>(string text, out T? result, out T? kept) where T : new()
    {
        result = kept = default;
        if (text.Length == 0) return "is empty";
        try
        {
            var read = JsonRecords.ReadUsable<T>(text, out var missing, out var unusable);
            var fields = JsonRecords.FieldsOf(typeof(T)).Length;
            if (missing.Count + unusable.Count >= fields) return unusable.Count == 0 ? "holds none of its members" : "is damaged (" + string.Join(" ", unusable) + ")";
            var wrong = unusable.Concat(OutOfRange(read)).ToList();
            if (wrong.Count == 0)
            {
                result = read;
                return null;
            }
            kept = read;
            return "is damaged (" + string.Join(" ", wrong) + ")";
        }
        catch (JsonRecordException e) { return "is damaged (" + e.Message + ")"; }
    }

    /// <summary>The highest track level a saved file may hold; beyond it the number is damage (and a win could not add one).</summary>
    public const int MaxTrackLevel = 1_000_000_000;

    /// <summary>
    /// Puts every member of saved progress that no play could have given back to its default,
    /// saying which. (A picture choice this version does not know is kept: it is dealt as animals.)
    /// </summary>
    static IEnumerable<string> OutOfRange<T>(T record)
    {
        if (record is not DataSpec data) yield break;
        var fresh = new DataSpec();
        if (data.levelEasy is < 1 or > MaxTrackLevel) { yield return $"Member levelEasy is {data.levelEasy}, no level of the easy track."; data.levelEasy = fresh.levelEasy; }
        if (data.levelHard is < 1 or > MaxTrackLevel) { yield return $"Member levelHard is {data.levelHard}, no level of the hard track."; data.levelHard = fresh.levelHard; }
        if (data.bestScoreEndless < 0) { yield return $"Member bestScoreEndless is {data.bestScoreEndless}, below 0."; data.bestScoreEndless = fresh.bestScoreEndless; }
        if (data.bestScoreZumbla < 0) { yield return $"Member bestScoreZumbla is {data.bestScoreZumbla}, below 0."; data.bestScoreZumbla = fresh.bestScoreZumbla; }
    }

    /// <summary>Moves an unusable file to "&lt;name&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;" and writes <paramref name="replacement"/> in its place.</summary>
    void SetAside(string path, string problem, string replacement, string replacedBy)
    {
        var aside = AsideName(path);
        if (!CanSave)
        {
            // Nothing is written in this run, so the file stays as it is.
            DevLog.Log($"\"{path}\" {problem}; it is left as it is and {replacedBy} is used for this run.");
            return;
        }
        try { Files.Rename(path, aside); }
        catch (Exception e) when (IsFileError(e))
        {
            StopSaving($"\"{path}\" {problem} and cannot be moved aside to \"{aside}\" ({e.Message}); it is left as it is.");
            return;
        }
        DevLog.Log($"\"{path}\" {problem}; it is kept as \"{aside}\" and replaced by {replacedBy}.");
        WriteSavedFile(path, replacement);
    }

    string AsideName(string path)
    {
        var stamp = path + ".damaged-" + WallClock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stamp;
        for (var n = 2; Files.Exists(name); n++) name = $"{stamp}-{n}";
        return name;
    }

    void StopSaving(string why)
    {
        CanSave = false;
        DevLog.Error(why + " Progress is kept in memory for this run.");
        world.Services.Os.ShowNotice(NoticeCannotSave);
    }

    /// <summary>
    /// Another running game owns the data folder: this run reads the saved progress but writes
    /// nothing, so neither game saves over what the other one earned. Said once, in the log and to the player.
    /// </summary>
    public void LeaveSavingToOtherGame(string folder)
    {
        CanSave = false;
        DevLog.Log($"Another TileTiers is running with the data folder \"{folder}\": this one reads its progress and saves nothing.");
        world.Services.Os.ShowNotice(NoticeFolderInUse);
    }

    static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
