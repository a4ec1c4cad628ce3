/*
 * Checks the event service and its pooled events. Push queues an event until the application's
 * next step, while PushNow calls the handlers before it returns. After dispatch an event is
 * cleared and given back to the pool, so its content may be read only while it is being handled.
 * Handlers write to the rig's journal, whose order the tests compare.
 */
using QZ.Framework;
using QZ.Framework.Events;
using QZ.Framework.Pools;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Events;

public class EventTests
{
    [Fact]
    public void Events_wait_for_the_frame_and_those_pushed_by_a_handler_join_the_same_drain()
    {
        using var rig = new ServiceRig();
        Bus.Subscribe(1, (_, e) => Note($"first {e}"));
        Bus.Subscribe(1, (_, e) => Note($"second {e}"));
        Bus.Subscribe(2, (sender, _) => Bus.Push(sender, Message.Of(1, "c")));

        Bus.Push(this, Message.Of(2, "a"));
        Bus.Push(this, Message.Of(1, "b"));
        Assert.Empty(rig.Journal);

        rig.App.Step();
        // The queue holds a and b when the frame starts. Handling a puts c behind b, and c is
        // still delivered in this step.
        Assert.Equal("first b, second b, first c, second c", rig.TakeNotes());
    }

    [Fact]
    public void A_handler_that_throws_or_unsubscribes_another_does_not_upset_the_rest()
    {
        using var rig = new ServiceRig();
        rig.App.ExpectError("broken handler");
        // Removes a handler further down the list during the dispatch, which must then not be
        // called any more.
        Bus.Subscribe(1, (_, _) => Bus.Unsubscribe(1, NoteMessage));
        Bus.Subscribe(1, (_, _) => throw new InvalidOperationException("broken handler"));
        Bus.Subscribe(1, NoteMessage);
        Bus.Subscribe(1, (_, _) => Note("last"));

        Bus.PushNow(this, Message.Of(1, "a"));

        // NoteMessage was unsubscribed before its turn, and the exception did not keep the last
        // handler from running.
        Assert.Equal("last", rig.TakeNotes());
        Assert.True(rig.App.HasLogged("broken handler"));
    }

    [Fact]
    public void The_same_method_of_the_same_object_subscribes_only_once()
    {
        using var rig = new ServiceRig();
        Bus.Subscribe(7, NoteMessage);

        Assert.True(Bus.IsSubscribed(7, NoteMessage));
        // Delegates are equal if both method and target are, so another instance counts as another
        // handler.
        Assert.False(Bus.IsSubscribed(7, new EventTests().NoteMessage));
        var refusal = Assert.Throws<FrameworkException>(() => Bus.Subscribe(7, NoteMessage));
        Assert.Equal("Event '7' not allow duplicate handler.", refusal.Message);
    }

    [Fact]
    public void A_dispatched_event_is_cleared_and_never_gets_two_owners()
    {
        using var rig = new ServiceRig();
        var message = Message.Of(1, "unheard");
        Bus.Push(this, message);
        rig.App.Step();
        // Cleared although nobody had subscribed to it.
        Assert.Null(message.ToString());

        // The pool has the event already. If this second return were stored as well, both calls of
        // Take below would give out the same object.
        ReferencePool.Return(message);

        Assert.Same(message, ReferencePool.Take<Message>());
        Assert.NotSame(message, ReferencePool.Take<Message>());
    }

    private void NoteMessage(object? sender, EventBase e) => Note($"{e}");

    private sealed class Message : EventBase, IReusable
    {
        private int _id;
        private string? _text;

        public override int Id => _id;

        public static Message Of(int id, string text)
        {
            // May be an object used before, so both fields are set anew.
            var message = ReferencePool.Take<Message>();
            (message._id, message._text) = (id, text);
            return message;
        }

        public void Clear() => (_id, _text) = (0, null);

        public override string? ToString() => _text;
    }
}
