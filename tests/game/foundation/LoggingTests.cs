/*
 * Exercises the debug log, its on/off switch, the crash recorder hook and the local log file. Each
 * test sets static members of QZDebug and QZLogHelper, logs through QZDebug or Log, and then looks
 * at the host's log list, the recorder's reports or the file. LogMessageReceived installs the hook
 * that passes errors on to the recorder, so it is called before the messages under test.
 */
using QZ.Engine;
using QZ.Foundation;

namespace QZ.Tests.Game.Foundation;

public class LoggingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_errors_are_written_while_the_switch_is_off(bool isOn)
    {
        using var app = new FoundationApp();
        app.ExpectError("[QZ]");
        QZDebug.Switch = () => isOn;

        QZDebug.Log("plain {0}");
        QZDebug.Log("tag", "message");
        QZDebug.LogError("red");
        // Surplus arguments are dropped, giving "1.5", while the next call has no argument and
        // keeps its "{0}" as text.
        QZDebug.LogD("{0}", 1.5, null, 3);
        QZDebug.LogW("{0} unfilled");
        QZDebug.LogE("{0}{1}", "a", "b");
        QZDebug.Error("always", "stack");

        (LogLevel, string)[] gated =
        [
            (LogLevel.Info, "[QZ] plain {0} \n \n"),
            (LogLevel.Info, "[QZ] tag=message \n \n"),
            (LogLevel.Info, "[QZ] red \n \n"),
            (LogLevel.Info, "[QZ] 1.5 \n \n"),
            (LogLevel.Warning, "[QZ] {0} unfilled \n \n"),
            (LogLevel.Error, "[QZ] ab \n \n"),
        ];
        // Error ignores the switch, but LogError and LogE obey it, and LogError arrives at Info
        // level.
        Assert.Equal([.. isOn ? gated : [], (LogLevel.Error, "[QZ] always \n \nstack")], app.Host.Logs.Select(e => (e.Level, e.Message)));
    }

    [Fact]
    public void Errors_reach_the_crash_recorder_once_even_when_it_logs_errors_itself()
    {
        using var app = new FoundationApp();
        app.ExpectError("");
        var reports = new List<string>();
        QZLogHelper.CrashRecorder = (name, reason, _) =>
        {
            reports.Add($"{name}|{reason}");
            // An error logged from inside the recorder must not call the recorder again, or this
            // would recurse.
            QZDebug.Error("reporting");
            throw new InvalidOperationException("The recorder is broken too.");
        };
        QZLogHelper.LogMessageReceived();
        // A second installation must not double the reports.
        QZLogHelper.LogMessageReceived();

        Log.Warning("only a warning");
        Log.Error("no colon");
        Log.Exception(new FormatException("a: b"));

        // The name is what stands before the first colon, so "a: b" stays whole as the reason;
        // text without a colon is named "Exception".
        Assert.Equal(["Exception|no colon", "FormatException|a: b"], reports);
    }

    [Fact]
    public void A_restart_lets_go_of_the_old_scene_and_goes_on_in_the_same_log_file()
    {
        using var app = FoundationApp.At("2026-03-10T02:03:04-05:00");
        (QZDebug.Switch, QZLogHelper.CrashRecorder, QZLogHelper.IsLogLocalWriter) = (() => true, (_, _, _) => { }, true);
        QZLogHelper.LogMessageReceived();
        Log.Warning("before");

        App.Restart();
        app.Wait(2);
        // The restart has cleared the switch and the recorder, yet installing the hook again must
        // append to the same file.
        QZLogHelper.LogMessageReceived();
        Log.Info("after");

        Assert.Equal((false, null), (QZDebug.IsDeBug(), QZLogHelper.CrashRecorder));
        app.Quit();
        var file = Assert.Single(Directory.GetFiles(app.Host.Folders.ExternalStorage));
        Assert.Equal("Three Grids_Log_2026-03-10-02-03-04.txt", Path.GetFileName(file));
        Assert.Equal(["before", "", "after", ""], File.ReadAllLines(file));
    }

    [Fact]
    public void The_hook_is_installed_even_when_the_log_file_cannot_be_created()
    {
        using var app = new FoundationApp();
        app.ExpectError("trouble");
        // A plain file at the folder's path makes it impossible to create a log file inside.
        File.WriteAllText(app.Host.Folders.ExternalStorage, "a file in the folder's place");
        string? reported = null;
        (QZLogHelper.CrashRecorder, QZLogHelper.IsLogLocalWriter) = ((_, reason, _) => reported = reason, true);

        QZLogHelper.LogMessageReceived();
        Log.Error("trouble");

        Assert.Equal("trouble", reported);
    }

    [Fact]
    public void A_stack_line_becomes_a_link() => Assert.Equal(
        """Move2 () (at <a href="Scripts/Board9.cs" line="42">Scripts/Board9.cs:42</a>)""",
        QZDebug.GetRealFileName("Move2 () (at Scripts/Board9.cs:42)"));
}
