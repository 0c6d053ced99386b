using System.Runtime.CompilerServices;

namespace Valdrenn.Account;

public enum RegisterBehaviour
{
    JustRegister,
    RegisterAndLogError,
}

/// <summary>
/// The errors of one operation, by type, in the order they came up. The client returns these and throws nothing.
/// </summary>
public sealed class ErrorRegistry(string context)
{
    const string Tag = "ErrorRegistry";

    readonly OrderedDictionary<ErrorType, List<ErrorDetail>> _errors = [];
    readonly string _registryContext = context;

    public void AddError(
        ErrorType errorType,
        RegisterBehaviour registerBehaviour = RegisterBehaviour.JustRegister,
        [CallerMemberName] string memberName = "") =>
        Register(errorType, registerBehaviour, new(memberName));

    public void AddErrorWithDetails(
        ErrorType errorType,
        string details,
        RegisterBehaviour registerBehaviour = RegisterBehaviour.JustRegister,
        SceneObject? context = null,
        [CallerMemberName] string memberName = "") =>
        Register(errorType, registerBehaviour, new(details, memberName, context));

    public ErrorRegistry Merge(ErrorRegistry otherRegistry)
    {
        foreach (var (errorType, details) in otherRegistry._errors)
        {
            foreach (var detail in details)
                Register(errorType, RegisterBehaviour.JustRegister, detail);
        }
        return this;
    }

    public bool HasErrorOfType(ErrorType errorType) => _errors.ContainsKey(errorType);

    public bool HasErrorsOfSeverity(ErrorLogSeverity logSeverity) => _errors.Keys.Any(type => type.LogSeverity == logSeverity);

    public bool HasErrors() => TotalErrorCount() > 0;

    public int CountErrorsByType(ErrorType errorType) => _errors.GetValueOrDefault(errorType)?.Count ?? 0;

    public int TotalErrorCount() => _errors.Values.Sum(details => details.Count);

    public void Recycle() => _errors.Clear();

    public string GetErrorsReport() => Report([.. _errors.Keys]);

    public string GetErrorsReport(ErrorLogSeverity logSeverity) =>
        Report([.. _errors.Keys.Where(type => type.LogSeverity == logSeverity)]);

    public override string ToString() => GetErrorsReport();

    static void LogErrorInConsole(ErrorType errorType, ErrorDetail detail) =>
        SocialLogger.LogError(Tag, detail.IsEmpty ? $"{errorType}" : $"{errorType} {detail} | {detail.Context}");

    void Register(ErrorType errorType, RegisterBehaviour behaviour, ErrorDetail detail)
    {
        if (behaviour == RegisterBehaviour.RegisterAndLogError)
            LogErrorInConsole(errorType, detail);
        _errors.TryAdd(errorType, []);
        _errors[errorType].Add(detail);
    }

    string Report(List<ErrorType> types) =>
        $"Errors Found: {types.Sum(CountErrorsByType)} Context: {_registryContext}: {string.Join(" | ", types.Select(Describe))}";

    string Describe(ErrorType type) =>
        $"{type}{string.Concat(_errors[type].Select((detail, index) => detail.IsEmpty ? "" : $" [{index + 1}] {detail}"))}.";
}
