namespace Valdrenn.Foundation;

/// <summary>The kinds of content that a sheet cell, a setting or a component's member can name.</summary>
public enum ContentKind
{
    /// <summary>A picture under Icons/, by its name without the extension.</summary>
    Icon,

    /// <summary>An id of the object template map.</summary>
    Template,

    /// <summary>An id of the effect catalogue.</summary>
    Effect,

    /// <summary>An id of the sound catalogue.</summary>
    Sound,

    /// <summary>A key of the text files.</summary>
    Text,
}

/// <summary>
/// Marks a member that names a piece of content: it holds one name or a list of them, and an empty or missing one names
/// nothing. The game pays it no heed; the check of the content finds every marked member and reports each name that
/// nothing answers to, at its sheet's row and column or at its setting's or component's member.
/// </summary>
/// <param name="kind">What the name is looked up in.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public class NamesAttribute(ContentKind kind) : Attribute
{
    public ContentKind Kind => kind;

    /// <summary>For a sheet record, the column the member is read from when it is not the member's own name.</summary>
    public string? Column { get; init; }

    /// <summary>How the value becomes the name that is looked up, when the game adds to it: "Characters/{0}".</summary>
    public string Format { get; init; } = "{0}";
}
