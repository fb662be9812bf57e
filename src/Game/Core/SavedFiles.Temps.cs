using System.Diagnostics.CodeAnalysis;
using TileTiers.Engine;

namespace TileTiers.Game.Core;

/// <summary>
/// What a save cut short leaves: its temporary file beside the saved one. A run killed after the
/// temporary file was complete but before the rename left the newest progress there; a run killed
/// sooner left half a record. Only a run that owns the folder looks (another game's save may be
/// under way): the newest temporary file that is a complete record, newer than the saved file, is
/// taken; every other one is removed.
/// </summary>
public sealed partial class SavedFiles
{
    void RecoverTemps<[DynamicallyAccessedMembers(JsonRecords.RecordMembers)] T>(string path) where T : new()
    {
        var target = Files.InspectPath(path);
        // Whatever stands in the saved file's place is left alone, and so is what may be newer than it.
        if (target.Kind is not (FileKind.None or FileKind.Regular)) return;
        var temps = TempNames.Of(Files, path).Select(t => (path: t, facts: Files.InspectPath(t))).OrderByDescending(t => t.facts.WrittenUtc).ToList();
        var taken = false;
        foreach (var (temp, facts) in temps)
        {
            if (!taken && facts.Kind == FileKind.Regular && (target.Kind == FileKind.None || facts.WrittenUtc > target.WrittenUtc)
                && CompleteRecord<T>(temp) is { } text)
            {
                // A folder that refuses the write keeps every temporary file for a later start.
                if (!WriteSavedFile(path, text)) return;
                taken = true;
                DevLog.Log($"\"{temp}\" holds a complete record newer than \"{path}\", left by a save that was cut short: it is taken.");
            }
            else DevLog.Log($"\"{temp}\" is left from a save that was cut short{(facts.Kind == FileKind.Regular ? "" : $" and is {FileFacts.Describe(facts.Kind)}")}: it is removed.");
            RemoveTemp(temp);
        }
    }

    /// <summary>The temporary file's text when it is a sound record with every member, or null.</summary>
    string? CompleteRecord<[DynamicallyAccessedMembers(JsonRecords.RecordMembers)] T>(string temp) where T : new()
    {
        try
        {
            var read = Files.ReadBounded(temp, MaxSavedFileBytes);
            if (read.TooLarge || ParseProblem<T>(read.Text!, out _, out _) != null) return null;
            JsonRecords.Read<T>(read.Text!, out var missing);
            return missing.Count == 0 ? read.Text : null;
        }
        catch (Exception e) when (IsFileError(e) || e is JsonRecordException) { return null; }
    }

    void RemoveTemp(string temp)
    {
        try { Files.Delete(temp); }
        catch (Exception e) when (IsFileError(e)) { DevLog.Error($"\"{temp}\" cannot be removed ({PathProblems.Plain(e)}); it is left as it is."); }
    }
}
