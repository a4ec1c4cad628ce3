using System.CommandLine;
using QZ.Tools.Levels;

var tools = new RootCommand("Makes and checks the content of Three Grids.")
{
    LevelsCommand.Create(),
};

return tools.Parse(args).Invoke();
