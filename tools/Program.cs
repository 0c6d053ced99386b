/*
 * Begins the census before the chosen verb runs, saves it afterwards, and hands on the verb's exit
 * code.
 */
using System.CommandLine;
using Valdrenn.Tools;

var endCensus = CensusVerb.Begin();
var code = new RootCommand("Valdrenn's developer tools")
{
    Gallery.Command(),
    Bench.Command(),
    PlayVerb.Command(),
    MonkeyVerb.Command(),
    KillVerb.Command(),
    KillVerb.ChildCommand(),
    CensusVerb.Command(),
}.Parse(args).Invoke();
endCensus();
return code;
