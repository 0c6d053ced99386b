namespace Valdrenn.Foundation;

/// <summary>
/// Marks a text that holds a localisation key, for whoever authors it and for the check of the content. The game pays it
/// no heed.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class LocalizedStringAttribute() : NamesAttribute(ContentKind.Text);
