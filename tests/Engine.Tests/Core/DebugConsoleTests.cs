/*
 * Checks that Debug.Log and Debug.LogError survive a console that throws on writing. The test
 * swaps both console writers for FailingWriter, logs once through each method, and finds both
 * messages in LogCapture, which gets them independently of the console.
 */
using System.Text;
using Engine.Tests.Storage;

namespace Engine.Tests.Core;

public sealed class DebugConsoleTests
{
    /// <summary>A console whose every write fails, as a log file on a full disk or past a file-size limit does.</summary>
    private sealed class FailingWriter(Func<Exception> failure) : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw failure();

        public override void WriteLine(string? value) => throw failure();
    }

    public static TheoryData<string> Failures() => ["disk full", "file too large"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_console_that_cannot_be_written_loses_the_line_there_but_never_throws_into_the_caller(string failure)
    {
        // The second failure is not an IOException, so catching that type alone would not be
        // enough.
        Func<Exception> fail = failure == "disk full"
            ? () => new IOException("No space left on device")
            : () => new ArgumentOutOfRangeException("value", "Specified file length was too large for the file system.");
        var (outWriter, errorWriter) = (Console.Out, Console.Error);
        using var capture = new LogCapture();
        Console.SetOut(new FailingWriter(fail));
        Console.SetError(new FailingWriter(fail));
        try
        {
            Debug.Log("saved");
            Debug.LogError("saving failed");
        }
        finally
        {
            // The console writers are shared by the whole process, so they must be put back even
            // if logging throws.
            Console.SetOut(outWriter);
            Console.SetError(errorWriter);
        }

        Assert.Equal(["saved", "saving failed"], capture.Entries.Select(e => e.Message));
    }
}
