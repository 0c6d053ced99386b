using Valdrenn.Display;

namespace Valdrenn.Tests;

public class RefusalBoxTests
{
    // A box as wide as its text ran off both edges of the screen with the reason of a broken settings file.
    [Fact]
    public void AReasonIsBrokenIntoLinesThatReadAndLosesNoWord()
    {
        const string path = "/home/someone/.local/share/Valdrenn/a-folder-with-a-rather-long-name/platform.json,";
        var reason = $"{path} ligne 1, colonne 7 : le fichier s'arrête dans un objet ou une liste : il y manque une }} ou un ].";
        var lines = RefusalBox.Wrapped(reason).Split('\n');
        Assert.True(lines.Length > 1);
        Assert.Equal(path, lines[0]);
        Assert.All(lines.Skip(1), line => Assert.InRange(line.Length, 1, 60));
        Assert.Equal(reason, string.Join(' ', lines));
        Assert.Equal("short", RefusalBox.Wrapped("short"));
    }
}
