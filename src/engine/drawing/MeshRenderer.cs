namespace Valdrenn.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Component, ITinted
{
    public required Mesh Mesh { get; set; }

    /// <summary>Multiplies the mesh's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    public bool CastsShadow { get; set; } = true;
}
