using System.CommandLine;
using Valdrenn.Tools;

return new RootCommand("Valdrenn's developer tools")
{
    Gallery.Command(),
    Bench.Command(),
}.Parse(args).Invoke();
