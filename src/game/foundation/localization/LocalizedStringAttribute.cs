namespace Valdrenn.Foundation;

/// <summary>Marks a text that holds a localisation key, for whoever authors it. The game pays it no heed.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizedStringAttribute : Attribute;
