/*
 * Checks how TextFiles.Pair joins the language files of a folder into one string of keys and one
 * of texts for each language. Each test writes small files with Write, runs Pair, then compares
 * the joined strings or the error's file, line and reason.
 */
using Valdrenn.TextPairs;

namespace Valdrenn.Tests;

public sealed class TextFilesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees the files of another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("texts").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheKeysFollowTheEnglishFilesAndAnUntranslatedTextIsServedInEnglish()
    {
        // The expected keys go by file, board before camp, and then by line, so Camp.Two stays
        // ahead of Camp.Empty.
        Write("camp.en.txt", "# The camp.\n\nCamp.Keep = Keep\nCamp.Two = First line\\nsecond \r\nCamp.Empty =");
        Write("board.en.txt", "Board.Crate = Crate = box");
        // Camp.Stray has no English line, so the result leaves it out.
        Write("camp.fr.txt", "Camp.Two = Première\\nseconde\nCamp.Keep = Donjon\nCamp.Stray = Perdu");
        Write("board.fr.txt", "");

        var paired = TextFiles.Pair(folder);

        Assert.Equal(["LOCALIZATION_KEY", "LOCALIZATION_EN", "LOCALIZATION_FR"], paired.Keys);
        Assert.Equal(["Board.Crate", "Camp.Keep", "Camp.Two", "Camp.Empty"], paired["LOCALIZATION_KEY"].Split("\n\u001E"));
        Assert.Equal(["Crate = box", "Keep", "First line\nsecond", ""], paired["LOCALIZATION_EN"].Split("\n\u001E"));
        Assert.Equal(["Crate = box", "Donjon", "Première\nseconde", ""], paired["LOCALIZATION_FR"].Split("\n\u001E"));
    }

    [Theory]
    [InlineData("Camp.Keep = Keep\nA line without its key", 2, "the line is not of the form Key = Text.")]
    [InlineData("# A comment\n = No key", 2, "the line is not of the form Key = Text.")]
    [InlineData("Camp.Keep = Ke\u001Eep", 1, "the line holds the character that separates entries.")]
    public void ABrokenLineStopsTheBuildAtItsPlace(string text, int line, string reason)
    {
        Write("camp.en.txt", text);
        var broken = Assert.Throws<TextFileException>(() => TextFiles.Pair(folder));
        Assert.Equal((Path.Combine(folder, "camp.en.txt"), line, reason), (broken.File, broken.Line, broken.Reason));
    }

    void Write(string name, string text) => File.WriteAllText(Path.Combine(folder, name), text);
}
