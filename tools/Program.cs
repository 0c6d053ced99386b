using System.CommandLine;
using Valdrenn.Tools;

return new RootCommand("Valdrenn's developer tools")
{
    Gallery.Command(),
    Bench.Command(),
    PlayVerb.Command(),
    MonkeyVerb.Command(),
    KillVerb.Command(),
    KillVerb.ChildCommand(),
}.Parse(args).Invoke();
