using System.Diagnostics.CodeAnalysis;
using TileTiers.Engine;

namespace TileTiers.Game.Core;

/// <summary>Reading the saved files, and what is done with one that cannot be read or used.</summary>
public sealed partial class SavedFiles
{
    bool toldUnreadable;

    /// <summary>
    /// Reads both files into memory. A file that is empty, damaged, not a record of its kind or
    /// too large is moved aside and replaced by the defaults (one log line naming both files); one
    /// whose members are only partly of the wrong kind or out of range is moved aside too, and its
    /// good members are kept. A member the file lacks keeps its default. A file that cannot be read
    /// (no permission, a link, a folder, a pipe in its place) is left where it is and not written in
    /// this run; the player is told once. Both records exist afterwards whatever the folder holds.
    /// </summary>
    public void Load()
    {
        Progress = ReadRecord<DataSpec>(DataPath);
        Tutorial = ReadRecord<TutorialSpec>(TutorialPath);
    }

    T ReadRecord<[DynamicallyAccessedMembers(JsonRecords.RecordMembers)] T>(string path) where T : new()
    {
        var kind = Files.InspectPath(path).Kind;
        if (kind == FileKind.None) return new T();
        if (kind != FileKind.Regular) return Hold<T>(path, $"is {FileFacts.Describe(kind)}, not a file");
        string problem;
        var kept = default(T);
        try
        {
            var read = Files.ReadBounded(path, MaxSavedFileBytes);
            if (read.TooLarge) problem = $"is {read.Size} bytes, too large to be saved progress";
            else
            {
                var why = ParseProblem(read.Text!, out T? result, out kept);
                if (why == null) return result!;
                problem = why;
            }
        }
        catch (NotAFileException e) { return Hold<T>(path, $"is {FileFacts.Describe(e.Kind)}, not a file"); }
        catch (FileNotFoundException) { return new T(); }
        catch (Exception e) when (IsFileError(e)) { return Hold<T>(path, "cannot be read (" + PathProblems.Plain(e) + ")"); }
        var record = kept ?? new T();
        SetAside(path, problem, JsonRecords.Write(record), kept == null ? "the defaults" : "what could be used of it");
        return record;
    }

    /// <summary>
    /// A file the game cannot read is none of its business to change: it stays as it is, this run
    /// plays from the defaults and never writes it, and the player is told once.
    /// </summary>
    T Hold<T>(string path, string problem) where T : new()
    {
        held.Add(path);
        DevLog.Error($"\"{path}\" {problem}: it is left as it is and not written in this run, which plays from the defaults and keeps its progress in memory.");
        if (!toldUnreadable) Tell(NoticeCannotRead);
        toldUnreadable = true;
        return new T();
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

    /// <summary>
    /// Moves an unusable file to "&lt;name&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;" and writes <paramref name="replacement"/>
    /// in its place. While the folder refuses writes the file stays where it is, to be moved aside
    /// by the first save that can write.
    /// </summary>
    void SetAside(string path, string problem, string replacement, string replacedBy)
    {
        if (!CanSave)
        {
            // Nothing is written in this run, so the file stays as it is.
            DevLog.Log($"\"{path}\" {problem}; it is left as it is and {replacedBy} is used for this run.");
            return;
        }
        if (SavingFails)
        {
            asideFirst.Add(path);
            DevLog.Log($"\"{path}\" {problem}; it is left as it is while the folder takes no writes, and {replacedBy} is used; the first save that can write keeps it aside.");
            return;
        }
        var aside = AsideName(path);
        try { Files.Rename(path, aside); }
        catch (Exception e) when (IsFileError(e))
        {
            asideFirst.Add(path);
            SaveFailed($"\"{path}\" {problem} and cannot be moved aside to \"{aside}\" ({PathProblems.Plain(e)}); it is left as it is.");
            return;
        }
        DevLog.Log($"\"{path}\" {problem}; it is kept as \"{aside}\" and replaced by {replacedBy}.");
        WriteSavedFile(path, replacement);
    }
}
