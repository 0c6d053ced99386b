namespace Valdrenn.Foundation;

/// <summary>A sheet or a text file is broken. The message is one line that says where.</summary>
public sealed class SheetException(string message) : Exception(message);
