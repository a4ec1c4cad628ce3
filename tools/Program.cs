using System.CommandLine;

var tools = new RootCommand("Makes and checks the content of Three Grids.")
{
};

return tools.Parse(args).Invoke();
