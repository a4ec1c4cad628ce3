using System.CommandLine;
using QZ.Tools.Levels;
using QZ.Tools.Screens;
using QZ.Tools.Pack;
using QZ.Tools.Sounds;
using QZ.Tools.Tables;

var tools = new RootCommand("Makes and checks the content of Three Grids.")
{
    LevelsCommand.Create(),
    ScreensCommand.Create(),
    SoundsCommand.Create(),
    TablesCommand.Create(),
    PackCommand.Create(),
};

return tools.Parse(args).Invoke();
