using System.CommandLine;
using Quenvale.Studio;

var root = new RootCommand("Builds and publishes Quenvale's content.")
{
    BuildCommand.Create(),
    RenderCommand.Create(),
};
return root.Parse(args).Invoke();
