namespace Valdrenn.Engine;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Renderer, ITinted
{
    public required Mesh Mesh { get; set; }
    public Material Material { get; set; } = Material.Lit;

    /// <summary>Multiplies the mesh's own colours. An alpha below 1 fades the mesh in any material.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>From 0 to 1: how far a hit washes the mesh out to white.</summary>
    public float Flash { get; set; }

    /// <summary>From 0 to 1: how much of a <see cref="Pattern.Mist"/> is eaten away.</summary>
    public float AlphaCut { get; set; }

    /// <summary>Moves the material's pattern.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>
    /// Whether an opaque mesh stands in the sun's way. It is drawn twice for that, so crowds take a blob instead.
    /// </summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>The radius of a soft spot on the ground below the object, scaled with it; 0 for none.</summary>
    public float BlobShadow { get; set; }

    public override void Draw(IDrawList list)
    {
        ref readonly var toWorld = ref Owner.ToWorld;
        list.Add(Mesh, Material, new(toWorld, Color, Flash, AlphaCut, TextureOffset), CastsShadow);
        if (BlobShadow > 0)
            list.AddBlobShadow(toWorld.Translation, BlobShadow * toWorld.X.Length(), Color.A);
    }
}
