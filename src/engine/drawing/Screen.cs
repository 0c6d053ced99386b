namespace Valdrenn.Engine;

/// <summary>The game's view in real pixels, without any bars around it. The origin is bottom left, with y up.</summary>
public static class Screen
{
    public static event Action? Resized;

    public static int Width { get; private set; } = 540;
    public static int Height { get; private set; } = 960;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    public static void Resize(int width, int height)
    {
        if ((width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        Guard.Run(Resized);
    }
}
