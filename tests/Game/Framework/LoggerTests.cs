/*
 * Checks the game's Debug logger at its three outputs: the list in memory, the text file of the
 * run and the engine's log event. Each test starts its own TestApp, and with it an empty list. The
 * first test sets the form of a line, and later ones add caller names, the length limit, a file
 * that cannot be made and exceptions. The last one starts two apps in turn to show that nothing
 * carries over and that the file is made only when something is logged.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed partial class LoggerTests
{
    /// <summary>
    /// The caller may hold no comma, so the first comma after it starts the message. Singleline
    /// lets the message itself contain line breaks.
    /// </summary>
    [GeneratedRegex(@"^\d{4}/\d{2}/\d{2},\d{2}:\d{2}:\d{2}\.\d{3},(?<caller>[^,]*),(?<message>.*)\r\n$", RegexOptions.Singleline)]
    private static partial Regex Line();

    [GeneratedRegex(@"^\d{8}_\d{6}_Quorvint\.txt$")]
    private static partial Regex FileName();

    /// <summary>
    /// Logs from a plain method and from a routine, whose body runs only when the engine resumes
    /// it, not when ReportLater is called.
    /// </summary>
    private sealed class Reporter : Behaviour
    {
        public void Report(string message) => Debug.LogError(message);

        public IEnumerator ReportLater()
        {
            yield return null;
            Debug.LogError("from a routine");
        }
    }

    [Fact]
    public void A_line_holds_the_time_the_caller_and_the_message_and_goes_to_this_runs_file()
    {
        using var app = new TestApp();
        var errors = new List<string>();
        EngineLog.MessageLogged += OnLog;
        try
        {
            Debug.LogError("에러 메시지");
            Debug.LogError("");
        }
        finally
        {
            // The event is static, so a handler left behind by a failed test would go on receiving
            // the messages of later ones.
            EngineLog.MessageLogged -= OnLog;
        }

        var first = Line().Match(Debug.logList[0]);
        Assert.True(first.Success, Debug.logList[0]);
        Assert.Equal("LoggerTests.A_line_holds_the_time_the_caller_and_the_message_and_goes_to_this_runs_file()",
            first.Groups["caller"].Value);
        Assert.Equal("에러 메시지", first.Groups["message"].Value);
        // An empty message still gets a full line: caller, comma and line end.
        Assert.EndsWith("(),\r\n", Debug.logList[1]);
        Assert.Equal(["에러 메시지", ""], errors);

        var file = Assert.Single(Directory.GetFiles(Path.Combine(app.PersistentPath, "Log")));
        Assert.Matches(FileName(), Path.GetFileName(file));
        // The file is exactly the lines of the list joined together, with no heading or extra
        // separators.
        Assert.Equal(string.Concat(Debug.logList), File.ReadAllText(file));

        void OnLog(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }
    }

    [Fact]
    public void The_caller_is_the_method_written_in_the_class_also_from_a_routine()
    {
        using var app = new TestApp();
        app.LoadScene("Container", static _ => { });
        var reporter = new GameObject("r").AddComponent<Reporter>();

        reporter.Report("direct");
        reporter.StartCoroutine(reporter.ReportLater());
        // The routine waits at its yield until this step, so its line comes second.
        app.Step();

        Assert.Contains(",Reporter.Report(),direct\r\n", Debug.logList[0]);
        Assert.Contains(",Reporter.ReportLater(),from a routine\r\n", Debug.logList[1]);
    }

    [Fact]
    public void The_list_keeps_the_last_hundred_lines_while_the_file_keeps_them_all()
    {
        using var app = new TestApp();
        for (var i = 1; i <= 101; i++)
        {
            Debug.LogError("line " + i);
        }

        Assert.Equal(Debug.MAX_LOG_LINE, Debug.logList.Count);
        Assert.EndsWith(",line 2\r\n", Debug.logList[0]);
        Assert.EndsWith(",line 101\r\n", Debug.logList[^1]);
        // Each line ends with a line break, so the split leaves an empty last piece that must not
        // be counted.
        var lines = File.ReadAllText(Debug.logFilePath!).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(101, lines.Length);
        Assert.EndsWith(",line 1", lines[0]);
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_does_not_stop_the_caller()
    {
        using var app = new TestApp();
        // A file where the folder should be: the folder cannot be created.
        File.WriteAllText(Path.Combine(app.PersistentPath, "Log"), "in the way");

        Debug.LogError("first");
        // A second call shows that the logger keeps working after the failure; the list goes on
        // filling while the path stays null.
        Debug.LogError("second");

        Assert.Null(Debug.logFilePath);
        Assert.Equal(2, Debug.logList.Count);
        Assert.EndsWith(",second\r\n", Debug.logList[1]);
    }

    [Fact]
    public void An_exception_reaches_the_engine_log_as_an_exception_and_the_line_holds_its_full_text()
    {
        using var app = new TestApp();
        app.LoadScene("Container", static _ => { });
        var holder = new GameObject("holder");
        var entries = new List<(LogLevel Level, string Message)>();
        EngineLog.MessageLogged += OnLog;
        Exception caught;
        try
        {
            // Thrown rather than only constructed, so that it carries a stack trace and its full
            // text is more than type and message.
            throw new InvalidOperationException("broken table");
        }
        catch (InvalidOperationException e)
        {
            caught = e;
        }
        try
        {
            Debug.LogException(caught);
            Debug.LogException(caught, holder);
        }
        finally
        {
            EngineLog.MessageLogged -= OnLog;
        }

        Assert.Equal([LogLevel.Exception, LogLevel.Exception], entries.Select(e => e.Level));
        Assert.Equal(caught.ToString(), entries[0].Message);
        Assert.StartsWith(caught.ToString(), entries[1].Message);
        // Searched only behind the exception's own text, so the name must come from the object
        // passed along.
        Assert.Contains("holder", entries[1].Message[caught.ToString().Length..]);
        // The line in the list wraps the exception's text in quotes, after "String=" and with a
        // line feed before the closing quote.
        Assert.Contains(",\"String=" + caught + "\n\"\r\n", Debug.logList[0]);

        void OnLog(LogLevel level, string message) => entries.Add((level, message));
    }

    [Fact]
    public void A_run_that_logs_nothing_makes_no_file_and_the_next_run_starts_a_fresh_list()
    {
        using (var app = new TestApp())
        {
            Debug.LogError("one");
            Assert.Single(Debug.logList);
        }
        // Starts after the first app has been disposed, so the entry logged there must be gone
        // from the static list.
        using var next = new TestApp();
        Assert.Empty(Debug.logList);
        Assert.False(Directory.Exists(Path.Combine(next.PersistentPath, "Log")));
    }
}
