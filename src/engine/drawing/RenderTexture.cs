namespace Valdrenn.Engine;

/// <summary>A picture that a camera draws and the UI shows. Its memory is given back when neither does any longer.</summary>
public sealed class RenderTexture(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
}
