using System.Globalization;
using Engine;

namespace Game.UI;

/// <summary>
/// What the debug console captured: every log line in arrival order with its type, the count per type, the type
/// filters, the selected entry and the frame-rate badge's colour (yellow after a warning, red after an error).
/// </summary>
public sealed class DebugLog
{
    public const string Info = "Info";
    public const string Warning = "Warning";
    public const string Error = "Error";
    public const string Fatal = "Fatal";

    private readonly List<LogData> _logInformations = [];

    public IReadOnlyList<LogData> Entries => _logInformations;

    public int InfoCount { get; private set; }

    public int WarningCount { get; private set; }

    public int ErrorCount { get; private set; }

    public int FatalCount { get; private set; }

    public bool ShowInfo { get; set; } = true;

    public bool ShowWarning { get; set; } = true;

    public bool ShowError { get; set; } = true;

    public bool ShowFatal { get; set; } = true;

    /// <summary>The entry whose details are shown; -1 for none.</summary>
    public int CurrentIndex { get; set; } = -1;

    public Color FpsColor { get; private set; } = Color.White;

    /// <summary>Raised after each change, so that an open console redraws.</summary>
    public event Action? Changed;

    /// <summary>The entries whose type is shown, with their index in <see cref="Entries"/>.</summary>
    public IEnumerable<(int Index, LogData Entry)> Visible() =>
        _logInformations.Select(static (e, i) => (i, e)).Where(p => Shown(p.e.type));

    public void Capture(LogEntry entry)
    {
        var type = entry.Level switch
        {
            LogLevel.Fatal => Fatal,
            LogLevel.Error => Error,
            LogLevel.Warning => Warning,
            _ => Info,
        };
        var text = entry.Message;
        var split = text.IndexOf('\n', StringComparison.Ordinal);
        Add(type, split < 0 ? text : text[..split].TrimEnd('\r'), split < 0 ? string.Empty : text[(split + 1)..], entry.Time);
    }

    /// <summary>One entry of the given type; an assertion is "Fatal", counted without colouring the badge.</summary>
    public void Add(string type, string message, string stackTrace, DateTime time)
    {
        _logInformations.Add(new LogData(time.ToString("HH:mm:ss", CultureInfo.InvariantCulture), type, message, stackTrace));
        switch (type)
        {
            case Error:
                ErrorCount++;
                break;
            case Warning:
                WarningCount++;
                break;
            case Fatal:
                FatalCount++;
                break;
            default:
                InfoCount++;
                break;
        }

        FpsColor = ErrorCount > 0 ? Color.Red : WarningCount > 0 ? Color.Yellow : Color.White;
        Changed?.Invoke();
    }

    public void Clear()
    {
        _logInformations.Clear();
        InfoCount = WarningCount = ErrorCount = FatalCount = 0;
        CurrentIndex = -1;
        FpsColor = Color.White;
        Changed?.Invoke();
    }

    /// <summary>The selected entry's message, a blank line and its stack trace; empty without a selection.</summary>
    public string CurrentDetails() =>
        CurrentIndex >= 0 && CurrentIndex < _logInformations.Count
            ? _logInformations[CurrentIndex].message + "\r\n\r\n" + _logInformations[CurrentIndex].stackTrace
            : string.Empty;

    public int Count(string type) => type switch
    {
        Info => InfoCount,
        Warning => WarningCount,
        Error => ErrorCount,
        _ => FatalCount,
    };

    public bool Shown(string type) => type switch
    {
        Info => ShowInfo,
        Warning => ShowWarning,
        Error => ShowError,
        _ => ShowFatal,
    };

    public void Toggle(string type)
    {
        switch (type)
        {
            case Info:
                ShowInfo = !ShowInfo;
                break;
            case Warning:
                ShowWarning = !ShowWarning;
                break;
            case Error:
                ShowError = !ShowError;
                break;
            default:
                ShowFatal = !ShowFatal;
                break;
        }

        Changed?.Invoke();
    }

    /// <summary>One captured line: the local time "HH:mm:ss", the type, the message and the stack trace.</summary>
    public sealed record LogData(string time, string type, string message, string stackTrace);
}
