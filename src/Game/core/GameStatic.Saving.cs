using TileTiers.Engine;

namespace TileTiers.Game.Core;

// The two saved files. Every write replaces the whole file atomically (IFileStore), so a crash
// mid-save leaves the previous progress rather than half a file.
public static partial class GameStatic
{
    static IFileStore files => world.Services.Files;

    /// <summary>Writes the progress record over Data.json; a file that has disappeared stays gone.</summary>
    public static void saveData()
    {
        var store = files;
        if (dataSpec != null && store.Exists(PATH_DATA)) store.WriteAllText(PATH_DATA, JsonRecords.Write(dataSpec));
    }

    /// <summary>The same for Tutorial.json.</summary>
    public static void saveTutorial()
    {
        var store = files;
        if (tutorialSpec != null && store.Exists(PATH_Tutotial)) store.WriteAllText(PATH_Tutotial, JsonRecords.Write(tutorialSpec));
    }

    /// <summary>
    /// Reads both files into memory. A file that is empty, damaged or not a record of its kind is
    /// replaced by the defaults (one log line); a member the file lacks keeps its default. Both
    /// records exist afterwards even when the folder could not be written.
    /// </summary>
    public static void loadSetting()
    {
        var store = files;
        if (store.Exists(PATH_DATA)) dataSpec = readRecord<DataSpec>(store, PATH_DATA);
        if (store.Exists(PATH_Tutotial)) tutorialSpec = readRecord<TutorialSpec>(store, PATH_Tutotial);
        dataSpec ??= new DataSpec();
        tutorialSpec ??= new TutorialSpec();
    }

    static T readRecord<T>(IFileStore store, string path) where T : new()
    {
        var text = store.ReadAllText(path);
        string problem;
        if (text.Length == 0) problem = "is empty";
        else
        {
            try
            {
                var record = JsonRecords.Read<T>(text, out var missing);
                if (missing.Count < JsonRecords.FieldsOf(typeof(T)).Length) return record;
                problem = "holds none of its members";
            }
            catch (JsonRecordException e) { problem = "is damaged (" + e.Message + ")"; }
        }
        DevLog.Log($"\"{path}\" {problem}; it is replaced by the defaults.");
        var fresh = new T();
        store.WriteAllText(path, JsonRecords.Write(fresh));
        return fresh;
    }
}
