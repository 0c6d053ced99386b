namespace Valdrenn.Content;

/// <summary>A mesh that is built when first needed and then shared, so that all its copies are drawn in one call.</summary>
public sealed class Model(string name, Action<MeshBuilder> build)
{
    static readonly Dictionary<(string Name, object? Variant), Model> Variants = [];

    (Mesh Mesh, IReadOnlyList<Template> Attachments)? built;

    /// <summary>It is never tipped over, so its undersides are left out.</summary>
    public bool IsStanding { get; init; }

    public Material Material { get; init; } = Material.Lit;
    public bool CastsShadow { get; init; } = true;

    public Mesh Mesh => (built ??= Build()).Mesh;

    /// <summary>The one model of that name and variant, for models that a function makes from its arguments.</summary>
    /// <param name="variant">All that the shape depends on: a value, a record or a tuple.</param>
    public static Model Of(string name, object? variant, Action<MeshBuilder> build, Material? material = null) =>
        Shared(variant, name, () => new(name, build) { Material = material ?? Material.Lit });

    /// <summary>As <see cref="Of"/>, for buildings, plants and props that stay upright.</summary>
    public static Model Standing(string name, object? variant, Action<MeshBuilder> build, Material? material = null) =>
        Shared(variant, name, () => new(name, build) { Material = material ?? Material.Lit, IsStanding = true });

    public MeshRenderer Renderer() => new()
    {
        Mesh = Mesh,
        Material = Material,
        CastsShadow = CastsShadow && Material.Blending == Blending.Opaque,
    };

    /// <summary>A new object that shows the model, with all that is attached to it.</summary>
    public SceneObject Place() =>
        new SceneObject(name, [.. (built ??= Build()).Attachments.Select(attachment => attachment())]).With(Renderer());

    /// <summary>Builds the shape into a larger mesh.</summary>
    public void BuildInto(MeshBuilder place) => build(place);

    static Model Shared(object? variant, string name, Func<Model> create) =>
        Variants.TryGetValue((name, variant), out var model) ? model : Variants[(name, variant)] = create();

    (Mesh, IReadOnlyList<Template>) Build()
    {
        var builder = new MeshBuilder();
        build(builder);
        return (IsStanding ? builder.ToStandingMesh() : builder.ToMesh(), builder.Attachments);
    }
}
