namespace TileTiers.Engine;

/// <summary>
/// The development log: plain lines and error lines. The host writes them to the console;
/// tests swap in a recording sink to check what was said.
/// </summary>
public static class DevLog
{
    public interface ISink
    {
        void Write(bool isError, string line);
    }

    sealed class ConsoleSink : ISink
    {
        public void Write(bool isError, string line)
        {
            if (isError) Console.Error.WriteLine("[error] " + line);
            else Console.WriteLine(line);
        }
    }

    /// <summary>Keeps every line; tests install one and read it back.</summary>
    public sealed class RecordingSink : ISink
    {
        readonly List<(bool isError, string line)> lines = new();
        public IReadOnlyList<(bool isError, string line)> Lines { get { lock (lines) return lines.ToArray(); } }
        public IEnumerable<string> Errors => Lines.Where(l => l.isError).Select(l => l.line);
        public IEnumerable<string> Plain => Lines.Where(l => !l.isError).Select(l => l.line);
        public void Write(bool isError, string line) { lock (lines) lines.Add((isError, line)); }
        public void Clear() { lock (lines) lines.Clear(); }
    }

    public static ISink Sink { get; set; } = new ConsoleSink();

    public static void Log(string line) => Sink.Write(false, line);

    public static void Error(string line) => Sink.Write(true, line);
}
