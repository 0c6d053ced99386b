namespace Valdrenn.Account;

public enum ErrorLogSeverity
{
    Verbose,
    Warning,
    Error,
}

/// <summary>A kind of failure. Its identifier alone is its identity.</summary>
public sealed record ErrorType(string Identifier, string Description, ErrorLogSeverity LogSeverity = ErrorLogSeverity.Error)
{
    public bool Equals(ErrorType? other) => Identifier == other?.Identifier;

    public override int GetHashCode() => Identifier.GetHashCode();

    public override string ToString() => $"[{Identifier}] {Description}";
}
