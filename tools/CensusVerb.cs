using System.CommandLine;

namespace Valdrenn.Tools;

/// <summary>
/// Lists the component types that no run ever put into the world. A run records them when VALDRENN_CENSUS names a file.
/// </summary>
static class CensusVerb
{
    const string Variable = "VALDRENN_CENSUS";

    /// <summary>Starts counting, when asked to, and returns what adds the count to the file at the end.</summary>
    public static Action Begin()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } path)
            return () => { };
        ComponentCensus.Start();
        return () =>
        {
            var known = File.Exists(path) ? File.ReadAllLines(path) : [];
            File.WriteAllLines(path, known.Concat(ComponentCensus.Seen).Distinct().Order(StringComparer.Ordinal));
        };
    }

    public static Command Command()
    {
        var files = new Argument<FileInfo[]>("files") { Description = $"Files written by runs with {Variable} set" };
        var command = new Command("census", "List the component types that the recorded runs never put into the world") { files };
        command.SetAction(line =>
        {
            var seen = line.GetValue(files)!.SelectMany(file => File.ReadAllLines(file.FullName)).ToHashSet();
            foreach (var type in ComponentTypes().Where(type => !seen.Contains(type.FullName!)))
                Console.WriteLine(type.FullName);
        });
        return command;
    }

    static IEnumerable<Type> ComponentTypes() =>
        new[] { typeof(Component), typeof(Database), typeof(Launch) }
            .Select(type => type.Assembly)
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false } && type.IsSubclassOf(typeof(Component)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal);
}
