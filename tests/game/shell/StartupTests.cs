using QZ.Headless;
using QZ.Shell;
using QZ.Shell.Procedures;

namespace QZ.Tests.Game.Shell;

public class StartupTests
{
    [Fact]
    public void The_menu_is_reached_in_five_frames()
    {
        using var app = new TestApp(GameApp.LoadFirstScene);

        app.Step(5);

        Assert.IsType<ProcedureMenu>(GameEntry.Procedure.Current);
    }
}
