using System.Text;

namespace TileTiers.Engine;

/// <summary>
/// The development log: plain lines and error lines. The host writes every line to a log file and
/// the error lines to the console (every line with --verbose); tests swap in a recording sink to
/// check what was said.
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
    /// emptying the first one's log. It is never opened through a link. A disk that stops taking
    /// its lines (full, gone) costs the file those lines only: the console has them, and says how
    /// many the file lacks; closing it never throws.
    /// </summary>
    public sealed class FileSink : ISink, IDisposable
    {
        public const long MaxBytes = 4 * 1024 * 1024;

        readonly FileStream stream;
        readonly object gate = new();
        long written;
        bool full;
        bool closed;
        string? failure;
        int lost;

        FileSink(FileStream stream) => this.stream = stream;

        public string Path { get; private init; } = "";

        /// <summary>Opens (and empties) the log file, or says why it cannot.</summary>
        public static FileSink? Open(string path, out string? problem)
        {
            try
            {
                var folder = System.IO.Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                var stream = HeldFiles.OpenHeld(path);
                try { stream.SetLength(0); }
                catch (IOException)
                {
                    stream.Dispose();
                    throw;
                }
                problem = null;
                return new FileSink(stream) { Path = path };
            }
            catch (NotAFileException e)
            {
                problem = $"it is {FileFacts.Describe(e.Kind)}, not a file, and is left as it is.";
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = PathProblems.WhyNoFile(path, e) + ".";
                return null;
            }
        }

        public void Write(bool isError, string line)
        {
            var text = (isError ? ErrorMark : "") + line;
            lock (gate)
            {
                if (closed) return;
                if (failure != null) { lost++; return; }
                if (full) return;
                written += Encoding.UTF8.GetByteCount(text) + 1;
                if (written > MaxBytes)
                {
                    full = true;
                    text = $"{ErrorMark}The log file is full ({MaxBytes / (1024 * 1024)} MB); later error lines go to the console only (all lines with --verbose).";
                }
                try { stream.Write(Utf8.GetBytes(text + "\n")); }
                catch (IOException e)
                {
                    failure = PathProblems.Plain(e);
                    lost = 1;
                    Console.Error.WriteLine($"{ErrorMark}The log file \"{Path}\" takes no more lines ({failure}): later error lines go to the console only (all lines with --verbose).");
                }
            }
        }

        /// <summary>Closes the file; what the disk refused is said on the console, never thrown.</summary>
        public void Dispose()
        {
            lock (gate)
            {
                if (closed) return;
                closed = true;
                try { stream.Dispose(); }
                catch (IOException e) { failure ??= PathProblems.Plain(e); }
                if (failure == null) return;
                Console.Error.WriteLine(lost == 0 ? $"{ErrorMark}The log file \"{Path}\" could not be closed cleanly ({failure}); the console has its error lines."
                    : $"{ErrorMark}The log file \"{Path}\" lacks the last {lost} line{(lost == 1 ? "" : "s")} of this run ({failure}); the console had the error lines among them.");
            }
        }
    }

    static readonly UTF8Encoding Utf8 = new(false);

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

    /// <summary>
    /// The error lines only, handed on to another sink; the plain lines are dropped. The console of a
    /// player's run is one: what the player can act on shows, the rest is in the log file.
    /// </summary>
    public sealed class ErrorsOnlySink(ISink inner) : ISink
    {
        public void Write(bool isError, string line)
        {
            if (isError) inner.Write(true, line);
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
