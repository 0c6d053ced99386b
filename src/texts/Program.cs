using Valdrenn.TextPairs;

if (args is not [var folder, var output])
{
    Console.Error.WriteLine("Usage: Valdrenn.Texts TEXT-FOLDER OUTPUT-FOLDER");
    return 2;
}
try
{
    Directory.CreateDirectory(output);
    foreach (var (name, text) in TextFiles.Pair(folder))
        File.WriteAllText(Path.Combine(output, name), text);
    return 0;
}
catch (TextFileException broken)
{
    // In the form of a compiler's error, so that the build shows it as one, at its place.
    Console.Error.WriteLine($"{broken.File}({broken.Line}): error TXT1: {broken.Reason}");
    return 1;
}
