namespace Valdrenn.Display;

/// <summary>How many bytes the pictures and meshes that the game has made hold in the graphics memory.</summary>
/// <remarks>Without a graphics card that memory is the process's own.</remarks>
public static class GraphicsMemory
{
    static long textures;
    static long meshes;

    public static long TextureBytes => Interlocked.Read(ref textures);
    public static long MeshBytes => Interlocked.Read(ref meshes);

    internal static void AddTexture(long bytes) => Interlocked.Add(ref textures, bytes);
    internal static void AddMesh(long bytes) => Interlocked.Add(ref meshes, bytes);
}
