using Valdrenn.Account;

namespace Valdrenn.Tests;

public sealed class ErrorReportTests
{
    [Fact]
    public void AReportNumbersTheDetailsOfEachTypeAndSkipsEmptyOnes()
    {
        var (grave, mild) = (new ErrorType("A", "Grave"), new ErrorType("B", "Mild", ErrorLogSeverity.Warning));
        var errors = new ErrorRegistry("source");
        errors.AddError(grave, memberName: "");
        errors.AddErrorWithDetails(mild, "why", memberName: "one");
        errors.AddError(new("A", "The same type by its identifier"), memberName: "two");

        var merged = new ErrorRegistry("test").Merge(errors);

        Assert.Equal(
            "Errors Found: 3 Context: test: [A] Grave [2] Caller: two. | [B] Mild [1] Caller: one Details: why.",
            merged.GetErrorsReport());
        Assert.Equal(
            "Errors Found: 1 Context: test: [B] Mild [1] Caller: one Details: why.",
            merged.GetErrorsReport(ErrorLogSeverity.Warning));
    }

    [Fact]
    public void LinesAreTaggedQuietUnlessVerboseAndColouredOnlyInAnEditor() => Device.Bare(game =>
    {
        SocialLogger.Log("C", "unheard");
        new ErrorRegistry("").AddError(new("A", "Grave"), RegisterBehaviour.RegisterAndLogError, memberName: "");
        Application.IsEditor = true;
        SocialLogger.Initialize(verboseLogs: true, new Dictionary<string, Color> { ["C"] = Color.Hex(0x123456) });
        SocialLogger.CustomizeTag("C", "#FFFFFF");
        SocialLogger.Log("C", "a\nb");

        Assert.Equal(
            [
                "[Social]::[ErrorRegistry]::[A] Grave",
                "<color=#FFCC00>[Social]::</color><color=#123456>[C]::</color><color=>a</color>\n<color=>b</color>",
            ],
            game.Logged.Select(entry => entry.Message));
    });
}
