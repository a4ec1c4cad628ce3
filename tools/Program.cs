/*
 * Gathers the tools' verbs under one root command; the arguments choose the verb, and the result
 * of its action becomes the exit code.
 */
using System.CommandLine;
using QZ.Tools.Bench;
using QZ.Tools.Levels;
using QZ.Tools.Pack;
using QZ.Tools.Screens;
using QZ.Tools.Soak;
using QZ.Tools.Sounds;
using QZ.Tools.Tables;

var tools = new RootCommand("Makes and checks the content of Three Grids.")
{
    BenchCommand.Create(),
    LevelsCommand.Create(),
    ScreensCommand.Create(),
    SoakCommand.Create(),
    SoundsCommand.Create(),
    TablesCommand.Create(),
    PackCommand.Create(),
};

return tools.Parse(args).Invoke();
