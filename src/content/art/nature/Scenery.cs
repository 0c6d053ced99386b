namespace Valdrenn.Content;

/// <summary>Many models that never move or change, without an object for each. Their attachments are left out.</summary>
public sealed class Scenery : Renderer
{
    readonly List<(Model Model, Matrix4x4 ToWorld)> placed = [];

    public Scenery()
    {
    }

    /// <summary>The same models where another's stand, in the same order.</summary>
    public Scenery(Scenery like) => placed.AddRange(like.placed);

    public void Add(Model model, Vector2 at, float yaw = 0, float size = 1) => placed.Add((model,
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Rotations.Yaw(yaw))
        * Matrix4x4.CreateTranslation(at.OnGround())));

    public override void Draw(IDrawList list)
    {
        foreach (var (model, toWorld) in placed)
            list.Add(model.Mesh, model.Material, new(toWorld, Color.White), model.CastsShadow);
    }
}
