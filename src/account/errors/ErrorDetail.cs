namespace Valdrenn.Account;

/// <summary>One occurrence of an error: what happened, in which operation, and to which object.</summary>
public sealed class ErrorDetail(string? details, string? callerName, SceneObject? context)
{
    public ErrorDetail(string? callerName) : this(null, callerName, null) { }

    public string? Details { get; } = details;
    public string? Caller { get; } = callerName;
    public SceneObject? Context { get; } = context;

    public bool IsEmpty => string.IsNullOrEmpty(Caller) && string.IsNullOrEmpty(Details);

    public override string ToString() => this switch
    {
        { Details: null or "" } => $"Caller: {Caller}",
        { Context: null } => $"Caller: {Caller} Details: {Details}",
        _ => $"Caller: {Caller} Details: {Details} Context: {Context.Name}",
    };
}
