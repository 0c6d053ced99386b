namespace Valdrenn.Engine;

/// <summary>Where two components need each other, one takes a link, which the builder fills before any hook runs.</summary>
public sealed class Link<T> where T : class
{
    T? target;

    public T Value => target ?? throw new InvalidOperationException($"A link to a {typeof(T).Name} was never filled.");

    public T Fill(T value) => target = value;

    public static implicit operator Link<T>(T value) => new() { target = value };
}
