/*
 * Checks when procedures are entered, updated and left. Launch and Menu note their hooks in the
 * rig's journal, and a test steps the app and takes the notes out to compare them. Launch is
 * entered in one step, and its update in the next stores a value and changes to Menu.
 */
using QZ.Framework;
using QZ.Framework.Procedures;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Procedures;

public class ProcedureTests
{
    /// <summary>
    /// The entrance goes by its name and not by its place in the list: Menu stands first, yet
    /// Launch is entered.
    /// </summary>
    public static ProcedureComponent Road() =>
        new() { ProcedureTypeNames = [nameof(Menu), nameof(Launch)], EntranceTypeName = nameof(Launch) };

    [Fact]
    public void The_entrance_is_entered_after_the_first_frame_and_a_change_happens_inside_the_call()
    {
        using var rig = new ServiceRig(() => [Road()]);
        Assert.Empty(rig.Journal);

        rig.App.Step();
        Assert.Equal("enter Launch", rig.TakeNotes());

        rig.App.Step();
        Assert.Equal("leave Launch, enter Menu with 3, back in Launch", rig.TakeNotes());
    }

    [Fact]
    public void A_restart_leaves_the_procedure_and_walks_the_road_again()
    {
        using var rig = new ServiceRig(() => [Road()]);
        rig.App.Step(2);
        rig.TakeNotes();

        BaseComponent.Shutdown(ShutdownType.Restart);
        // The count of steps matters: one more would run Launch's update, which stores Mode again,
        // and the check for HasData would fail.
        rig.App.Step(2);

        Assert.Equal("shut down Menu, enter Launch", rig.TakeNotes());
        Assert.False(Services.Get<ProcedureComponent>().Machine!.HasData("Mode"));
    }

    private sealed class Launch : Procedure
    {
        protected override void OnEnter(ProcedureMachine owner) => Note("enter Launch");

        protected override void OnUpdate(ProcedureMachine owner, float elapseSeconds, float realElapseSeconds)
        {
            // The value must be stored before the change, because ChangeState runs Menu's OnEnter,
            // which reads it, before it returns.
            owner.SetData("Mode", 3);
            ChangeState<Menu>(owner);
            Note("back in Launch");
        }

        protected override void OnLeave(ProcedureMachine owner, bool isShutdown) => Note("leave Launch");
    }

    private sealed class Menu : Procedure
    {
        protected override void OnEnter(ProcedureMachine owner) => Note($"enter Menu with {owner.GetData<int>("Mode")}");

        protected override void OnLeave(ProcedureMachine owner, bool isShutdown) => Note(isShutdown ? "shut down Menu" : "leave Menu");
    }
}
