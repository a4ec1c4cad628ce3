using System.Text;
using System.Threading;
using QZ.Engine.Storage;
using QZ.Headless;

namespace QZ.Tests.Engine.Storage;

public class BackgroundWriterTests
{
    /// <summary>
    /// A thread that writes at once queues behind a write in progress, and then later content is handed to the writer's own
    /// thread. Which of the two the disk takes first is up to the system, so the race runs a number of rounds: in none may
    /// the earlier content be what the file holds at the end.
    /// </summary>
    [Fact]
    public void Content_handed_over_later_from_another_thread_is_never_overwritten_by_earlier()
    {
        using var app = new TestApp();
        var path = Path.Combine(app.DataFolder, "file");
        Exception? failed = null;
        var writer = new BackgroundWriter(path, failure => failed ??= failure);

        for (var round = 0; round < 20; round++)
        {
            using var writing = new ManualResetEventSlim();
            using var mayEnd = new ManualResetEventSlim();
            writer.Begin(stream =>
            {
                writing.Set();
                mayEnd.Wait();
                stream.Write("first"u8);
            });
            writing.Wait();

            var earlier = QueuedBehindTheDisk(() => writer.WriteNow(Text($"earlier {round}")));
            writer.Begin(Text($"later {round}"));
            mayEnd.Set();
            earlier.Join();

            writer.WaitUntilIdle();
            Assert.Equal($"later {round}", File.ReadAllText(path));
        }

        Assert.Null(failed);
    }

    private static Action<Stream> Text(string text) => stream => stream.Write(Encoding.UTF8.GetBytes(text));

    /// <summary>Starts the write on a thread of its own, and returns once its content is numbered and it waits for the disk.</summary>
    private static Thread QueuedBehindTheDisk(Action write)
    {
        var thread = new Thread(() => write()) { IsBackground = true };
        thread.Start();
        while (!thread.ThreadState.HasFlag(ThreadState.WaitSleepJoin))
        {
            Thread.Sleep(1);
        }

        return thread;
    }
}
