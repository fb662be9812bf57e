using System.Globalization;
using TileTiers.Engine;

namespace TileTiers.Game.Core;

// The two saved files. Every write replaces the whole file atomically (IFileStore), so a crash
// mid-save leaves the previous progress rather than half a file. A file that cannot be used is
// moved aside, never written over, so the player's progress can still be rescued by hand. A
// folder that refuses a write turns saving off for the run: play goes on with the records in memory.
public static partial class GameStatic
{
    /// <summary>A saved file larger than this is not read: it cannot be one of our small records.</summary>
    public const long MaxSavedFileBytes = 64 * 1024;

    public const string NoticeCannotSave = "Progress can't be saved on this computer: the data folder can't be written.";

    /// <summary>False once the data folder has refused a write; nothing more is written in this run.</summary>
    public static bool canSave = true;

    /// <summary>The date and time that names a file moved aside (the only wall-clock reading of the game; tests fix it).</summary>
    public static Func<DateTime> wallClock = () => DateTime.Now;

    static IFileStore files => world.Services.Files;

    /// <summary>Writes the progress record over Data.json; a file that has disappeared stays gone.</summary>
    public static void saveData()
    {
        if (dataSpec != null && canSave && files.Exists(PATH_DATA)) writeSavedFile(PATH_DATA, JsonRecords.Write(dataSpec));
    }

    /// <summary>The same for Tutorial.json.</summary>
    public static void saveTutorial()
    {
        if (tutorialSpec != null && canSave && files.Exists(PATH_Tutotial)) writeSavedFile(PATH_Tutotial, JsonRecords.Write(tutorialSpec));
    }

    /// <summary>
    /// Reads both files into memory. A file that is empty, damaged, not a record of its kind,
    /// unreadable or too large is moved aside and replaced by the defaults (one log line naming
    /// both files); a member the file lacks keeps its default. Both records exist afterwards even
    /// when the folder could not be written.
    /// </summary>
    public static void loadSetting()
    {
        var store = files;
        if (store.Exists(PATH_DATA)) dataSpec = readRecord<DataSpec>(store, PATH_DATA);
        if (store.Exists(PATH_Tutotial)) tutorialSpec = readRecord<TutorialSpec>(store, PATH_Tutotial);
        dataSpec ??= new DataSpec();
        tutorialSpec ??= new TutorialSpec();
    }

    /// <summary>
    /// Writes one saved file; never throws. The first refusal in a run logs one error, tells the
    /// player once, and stops every later write.
    /// </summary>
    public static bool writeSavedFile(string path, string text)
    {
        if (!canSave) return false;
        string? why = null;
        try
        {
            if (files.WriteAllText(path, text)) return true;
        }
        catch (Exception e) when (IsFileError(e)) { why = e.Message; }
        stopSaving($"\"{path}\" cannot be written{(why == null ? "" : " (" + why + ")")}.");
        return false;
    }

    static T readRecord<T>(IFileStore store, string path) where T : new()
    {
        string problem;
        try
        {
            var size = store.SizeOf(path);
            if (size > MaxSavedFileBytes) problem = $"is {size} bytes, too large to be saved progress";
            else
            {
                var why = parseProblem(store.ReadAllText(path), out T? result);
                if (why == null) return result!;
                problem = why;
            }
        }
        catch (Exception e) when (IsFileError(e)) { problem = "cannot be read (" + e.Message + ")"; }
        var fresh = new T();
        setAside(path, problem, JsonRecords.Write(fresh));
        return fresh;
    }

    /// <summary>Why the text is no usable record of its kind, or none (and the record) when it is one.</summary>
    static string? parseProblem<T>(string text, out T? result) where T : new()
    {
        result = default;
        if (text.Length == 0) return "is empty";
        try
        {
            result = JsonRecords.Read<T>(text, out var missing);
            return missing.Count < JsonRecords.FieldsOf(typeof(T)).Length ? null : "holds none of its members";
        }
        catch (JsonRecordException e) { return "is damaged (" + e.Message + ")"; }
    }

    /// <summary>Moves an unusable file to "&lt;name&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;" and writes the defaults in its place.</summary>
    static void setAside(string path, string problem, string defaults)
    {
        var aside = asideName(path);
        if (!canSave)
        {
            // Nothing is written in this run, so the file stays as it is.
            DevLog.Log($"\"{path}\" {problem}; it is left as it is and the defaults are used for this run.");
            return;
        }
        try { files.Rename(path, aside); }
        catch (Exception e) when (IsFileError(e))
        {
            stopSaving($"\"{path}\" {problem} and cannot be moved aside to \"{aside}\" ({e.Message}); it is left as it is.");
            return;
        }
        DevLog.Log($"\"{path}\" {problem}; it is kept as \"{aside}\" and replaced by the defaults.");
        writeSavedFile(path, defaults);
    }

    static string asideName(string path)
    {
        var stamp = path + ".damaged-" + wallClock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stamp;
        for (var n = 2; files.Exists(name); n++) name = $"{stamp}-{n}";
        return name;
    }

    static void stopSaving(string why)
    {
        canSave = false;
        DevLog.Error(why + " Progress is kept in memory for this run.");
        services.Os.ShowNotice(NoticeCannotSave);
    }

    static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
