using System.Text;

namespace TileTiers.Engine;

/// <summary>
/// The development log: plain lines and error lines. The host writes them to the console and to
/// a log file; tests swap in a recording sink to check what was said.
/// </summary>
public static class DevLog
{
    /// <summary>What marks an error line, on the console and in the log file.</summary>
    public const string ErrorMark = "[error] ";

    public interface ISink
    {
        void Write(bool isError, string line);
    }

    public sealed class ConsoleSink : ISink
    {
        public void Write(bool isError, string line)
        {
            if (isError) Console.Error.WriteLine(ErrorMark + line);
            else Console.WriteLine(line);
        }
    }

    /// <summary>
    /// One run's log in a file, each line written through at once so a crash keeps what led to it.
    /// The file starts empty at every run and stops growing at <see cref="MaxBytes"/>, with a line
    /// saying so, so a fault that logs every frame cannot fill the disk. It is held for this run
    /// alone: a second run on the same data folder cannot open it, and says so, rather than
    /// emptying the first one's log.
    /// </summary>
    public sealed class FileSink : ISink, IDisposable
    {
        public const long MaxBytes = 4 * 1024 * 1024;

        readonly StreamWriter writer;
        long written;
        bool full;

        FileSink(StreamWriter writer) => this.writer = writer;

        public string Path { get; private init; } = "";

        /// <summary>Opens (and empties) the log file, or says why it cannot.</summary>
        public static FileSink? Open(string path, out string? problem)
        {
            try
            {
                var folder = System.IO.Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
                problem = null;
                return new FileSink(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }) { Path = path };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = e.Message;
                return null;
            }
        }

        public void Write(bool isError, string line)
        {
            var text = (isError ? ErrorMark : "") + line;
            lock (writer)
            {
                if (full) return;
                try
                {
                    written += Encoding.UTF8.GetByteCount(text) + 1;
                    if (written > MaxBytes)
                    {
                        full = true;
                        writer.WriteLine($"{ErrorMark}The log file is full ({MaxBytes / (1024 * 1024)} MB); later lines go to the console only.");
                        return;
                    }
                    writer.WriteLine(text);
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    full = true;
                }
            }
        }

        public void Dispose()
        {
            lock (writer)
            {
                full = true;
                writer.Dispose();
            }
        }
    }

    /// <summary>Every line to each of the sinks, in order.</summary>
    public sealed class BothSink : ISink
    {
        readonly ISink first, second;

        public BothSink(ISink first, ISink second)
        {
            this.first = first;
            this.second = second;
        }

        public void Write(bool isError, string line)
        {
            first.Write(isError, line);
            second.Write(isError, line);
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

    /// <summary>Where the process's lines go; the host sets it once at start-up.</summary>
    public static ISink Sink { get; set; } = new ConsoleSink();

    // A capture belongs to the code that made it (a test, a tool's run) and to what that code calls,
    // so runs side by side each read only their own lines.
    static readonly AsyncLocal<ISink?> Captured = new();

    /// <summary>
    /// Sends the lines of the calling flow (and of what it starts) to <paramref name="sink"/> instead
    /// of <see cref="Sink"/> until the returned handle is disposed.
    /// </summary>
    public static IDisposable Capture(ISink sink)
    {
        var previous = Captured.Value;
        Captured.Value = sink;
        return new CaptureEnd(previous);
    }

    sealed class CaptureEnd(ISink? previous) : IDisposable
    {
        public void Dispose() => Captured.Value = previous;
    }

    static ISink Current => Captured.Value ?? Sink;

    public static void Log(string line) => Current.Write(false, line);

    public static void Error(string line) => Current.Write(true, line);
}
