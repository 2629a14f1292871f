using System.Globalization;

namespace Mainline.Engine.Services;

/// <summary>
/// Plain-line diagnostics to the console and a log file. Each written line starts with a short time stamp;
/// <see cref="Recent"/> and <see cref="LineWritten"/> carry the lines without it. An error's exception detail
/// (with its stack trace) goes to the file only. Any thread may log: the ad SDK and finalizers do.
/// A file that cannot be written never stops the game: the log says so once and keeps to the console.
/// </summary>
public sealed class GameLog : IDisposable
{
    const int RecentCapacity = 200;

    readonly object _gate = new();
    readonly string[] _recent = new string[RecentCapacity];
    readonly TextWriter? _console;
    readonly string? _filePath;
    int _recentStart, _recentCount;
    StreamWriter? _file;

    public GameLog(string? filePath, TextWriter? console)
    {
        _console = console;
        _filePath = filePath;
        if (filePath is null) return;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // A link at the log's name is replaced, never written through: the log stays where it was put.
            if (new FileInfo(filePath).LinkTarget != null) File.Delete(filePath);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            lock (_gate) DropFile(ex);
        }
    }

    /// <summary>Raised after each line, on the thread that logged it.</summary>
    public event Action<string>? LineWritten;

    /// <summary>The last lines logged (at most 200), oldest first, without time stamps.</summary>
    public IReadOnlyList<string> Recent
    {
        get
        {
            lock (_gate)
            {
                var copy = new string[_recentCount];
                for (int i = 0; i < _recentCount; i++) copy[i] = _recent[(_recentStart + i) % RecentCapacity];
                return copy;
            }
        }
    }

    public void Info(string line) => Write(OneLine(line), null);

    public void Error(string line, Exception? ex = null)
    {
        string text = "ERROR " + OneLine(line);
        if (ex is not null) text += " (" + ex.GetType().Name + ": " + OneLine(ex.Message) + ")";
        Write(text, ex);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    void Write(string text, Exception? detail)
    {
        lock (_gate)
        {
            string stamped = Stamped(text);
            _console?.WriteLine(stamped);
            Remember(text);
            if (_file is not null)
            {
                try
                {
                    _file.WriteLine(stamped);
                    if (detail is not null) _file.WriteLine(detail.ToString());
                }
                catch (Exception ex) when (ex is IOException or ObjectDisposedException)
                {
                    DropFile(ex);
                }
            }
        }
        LineWritten?.Invoke(text);
    }

    // Called under the lock.
    void DropFile(Exception reason)
    {
        try { _file?.Dispose(); }
        catch (IOException) { }
        _file = null;
        string text = "ERROR log file " + _filePath + " cannot be written (" + OneLine(reason.Message) + "); logging to the console only";
        _console?.WriteLine(Stamped(text));
        Remember(text);
    }

    void Remember(string text)
    {
        if (_recentCount < RecentCapacity)
        {
            _recent[(_recentStart + _recentCount++) % RecentCapacity] = text;
            return;
        }
        _recent[_recentStart] = text;
        _recentStart = (_recentStart + 1) % RecentCapacity;
    }

    static string Stamped(string text) => DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + text;

    static string OneLine(string text) =>
        text.AsSpan().IndexOfAny('\r', '\n') < 0 ? text : text.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ');
}
