/*
 * Checks how entities are shown, reused, attached and hidden. Show only starts a load, and the
 * entity exists after the next step of the application; Hide works at once, on a loading entity as
 * on a shown one. Cell notes its callbacks in the rig's journal, from which the tests read their
 * order.
 */
using QZ.Engine.Scene;
using QZ.Framework;
using QZ.Framework.Entities;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Entities;

public sealed class EntityTests : IDisposable
{
    private readonly ServiceRig _rig = new(() => [new EntityComponent { GroupNames = ["Game"] }]);

    public EntityTests() => _rig.Write("Cell.layout", """<Layout><Node name="Cell"><Node name="Slot" /></Node></Layout>""");

    private static EntityComponent Service => Services.Get<EntityComponent>();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_hidden_entity_goes_back_to_its_group_and_serves_the_next_id()
    {
        var shown = Collect<EntityShown>();
        Show(-1, "a");
        Assert.Null(Service.Find(-1));
        _rig.App.Step();
        var cell = Assert.Single(shown).Entity;
        // Moves the entity out of its group, under a node that will be destroyed.
        var board = cell.Node.Parent = new Node("Board", Stage.Root);

        Service.Hide(-1);
        // Hiding must have taken the entity off the board by now, or its node would be destroyed
        // too and could not serve id -2.
        board.Destroy();
        Show(-2, "b");
        _rig.App.Step();

        // A single init for two ids: the second Show got the object that the first had given back.
        Assert.Equal("init, show -1 a, hide -1, show -2 b", _rig.TakeNotes());
        Assert.Same(cell, Service.Find(-2));
        Assert.True(cell.Node.IsLive);
        Assert.Null(Service.Find(-1));
    }

    [Fact]
    public void Hiding_calls_off_a_load_and_frees_its_id()
    {
        Show(1, "old");
        // An id is taken as soon as its load starts, not when the entity appears.
        Assert.Throws<FrameworkException>(() => Show(1, "twin"));

        Service.Hide(1);
        Show(1, "new");
        _rig.App.Step();

        // The load called off leaves no trace, even though the same id was asked for again before
        // the frame.
        Assert.Equal("init, show 1 new", _rig.TakeNotes());
    }

    [Fact]
    public void An_attached_entity_sits_in_its_owner_and_is_hidden_with_it()
    {
        Show(1, "owner");
        Show(2, "child");
        _rig.App.Step();
        _rig.TakeNotes();
        var (owner, child) = (Service.Find(1)!, Service.Find(2)!);

        Service.Attach(2, 1, "Slot");
        Assert.Same(owner.Node["Slot"], child.Node.Parent);
        // The owner cannot be attached to its own child, which would close a circle.
        Assert.Throws<FrameworkException>(() => Service.Attach(1, 2));

        Service.Hide(owner);
        // The child goes first, while its owner is still shown.
        Assert.Equal("hide 2, hide 1", _rig.TakeNotes());
        // Back under its group, the child no longer depends on the owner's node.
        Assert.Same(child.Group.Node, child.Node.Parent);
        Assert.Empty(Service.Entities);
    }

    [Fact]
    public void A_missing_layout_is_reported_with_the_entitys_id()
    {
        var failures = Collect<EntityShowFailed>();
        _rig.App.ExpectError("Gone.layout");

        Service.Show(7, typeof(Cell), "Gone.layout", "Game");
        _rig.App.Step();

        Assert.Equal(7, Assert.Single(failures).EntityId);
        Assert.False(Service.IsLoading(7));
    }

    private static void Show(int id, string userData) => Service.Show(id, typeof(Cell), "Cell.layout", "Game", userData: userData);

    private sealed class Cell : EntityLogic
    {
        /// <summary>
        /// Noted once for each object, so a second init in the journal means that a new one was
        /// built.
        /// </summary>
        protected override void OnInit(object? userData) => Note("init");

        protected override void OnShow(object? userData)
        {
            base.OnShow(userData);
            Note($"show {Id} {userData}");
        }

        protected override void OnHide(bool isShutdown, object? userData)
        {
            base.OnHide(isShutdown, userData);
            Note($"hide {Id}");
        }
    }
}
