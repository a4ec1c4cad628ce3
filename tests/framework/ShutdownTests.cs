/*
 * Checks the end of the framework's services: the order in which they shut down, that a restart
 * lets go of the old ones, and that an idle frame allocates nothing. The constructor opens form A
 * and runs two frames, so each test begins with a procedure and a screen in place. The notes of
 * the test's own classes, gathered in the rig's journal, show the order.
 */
using System.Runtime.CompilerServices;
using QZ.Engine;
using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Framework;
using QZ.Framework.Entities;
using QZ.Framework.Forms;
using QZ.Framework.Procedures;
using QZ.Framework.Settings;
using QZ.Tests.Framework.Forms;
using QZ.Tests.Framework.Procedures;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework;

public sealed class ShutdownTests : IDisposable
{
    // The settings stand in the middle, so that neither the scene's order nor its reverse would save last.
    private readonly ServiceRig _rig = new(() =>
    [
        new UIComponent { GroupDepths = ["Default:0"] },
        new SettingComponent { HelperTypeName = nameof(NotingSettings) },
        ProcedureTests.Road(),
        new EntityComponent { GroupNames = ["Game"] },
        new BaseComponent(),
    ]);

    public ShutdownTests()
    {
        _rig.Write("A.layout", NotingForm.LayoutOf("A"));
        Services.Get<UIComponent>().Open("A.layout", "Default");
        _rig.App.Step(2);
        // Drops the notes of the start, so that those of the shutdown stand alone.
        _rig.TakeNotes();
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(ShutdownType.None)]
    [InlineData(ShutdownType.Restart)]
    [InlineData(ShutdownType.Quit)]
    public void The_procedure_leaves_and_the_screens_close_before_the_settings_are_saved(ShutdownType type)
    {
        BaseComponent.Shutdown(type);
        _rig.App.Step();
        // A shutdown that asks the application to quit is carried out here by hand; the expected
        // notes are the same for each type.
        if (App.WantsToQuit)
        {
            _rig.App.Quit();
        }

        Assert.Equal("shut down Menu, A shut down, save", _rig.TakeNotes());
    }

    [Fact]
    public void After_a_restart_nothing_holds_the_old_services_or_views()
    {
        var old = WatchServices();

        BaseComponent.Shutdown(ShutdownType.Restart);
        _rig.App.Step(2);
        GC.Collect();

        Assert.All(old, reference => Assert.Null(reference.Target));
        // WatchServices set the speed to 0, so a scale of 1 shows that the restart put it back.
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void A_resting_frame_allocates_nothing()
    {
        // Lets work that is done once allocate before the measuring begins.
        _rig.App.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _rig.App.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Kept out of line so that its locals are gone from the stack when it returns; inlined, they
    /// could keep the old objects alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] WatchServices()
    {
        Services.Get<BaseComponent>().GameSpeed = 0;
        var ui = Services.Get<UIComponent>();
        return [new(ui), new(ui.Forms[0]), new(Bus), new(Assets), new(Services.Get<ProcedureComponent>().Current)];
    }

    private sealed class NotingSettings : DefaultSettingHelper
    {
        public override bool Save()
        {
            Note("save");
            return base.Save();
        }
    }
}
