namespace Valdrenn.Tools;

public sealed partial class Studio
{
    /// <summary>Level ground, as far as any camera sees.</summary>
    public static SceneObject Ground(Color? color = null)
    {
        var paint = (color ?? Color.Hex(0x86C84A)).Pack();
        Vector2[] corners = [new(-1, -1), new(-1, 1), new(1, 1), new(-1, -1), new(1, 1), new(1, -1)];
        var mesh = new Mesh([.. corners.Select(corner => new Vertex(corner.OnGround() * 150, Vector3.UnitY, paint))]);
        return new SceneObject("Ground").With(new MeshRenderer { Mesh = mesh });
    }

    /// <summary>Stands models on grass in rows, in reading order and over their names, and fits the camera to them.</summary>
    /// <param name="cell">The width that each model gets, in world units.</param>
    /// <param name="yaw">How far each is turned; 180 makes what looks along +z face the camera.</param>
    public void Sheet(IEnumerable<SceneObject> models, int columns, float cell, float yaw = 0)
    {
        var all = models.ToList();
        var rows = (all.Count + columns - 1) / columns;
        var rowHeight = cell * 1.15f;
        var northPerRow = rowHeight / MathF.Sin(float.DegreesToRadians(Camera.Tilt));
        var placed = all.Select(
            (model, i) => new SceneObject("Cell", new SceneObject("Stand", model).Turned(yaw), Caption(model.Name, cell))
            .At((i % columns - (columns - 1) / 2f) * cell, 0, ((rows - 1) / 2f - i / columns - 0.18f) * northPerRow));
        var size = MathF.Max(rows * rowHeight, columns * cell / Screen.Aspect) / 2;
        Stage(size, [Ground(), new SceneObject("Light").With(new Lighting { Clouds = 0 }), .. placed]);
    }

    // Raised towards the lens, so that no model hides it.
    static SceneObject Caption(string name, float cell) => new SceneObject("Caption")
        .At(Rotations.Euler(Camera.Tilt, 0, 0).Turn(new(0, -0.34f * cell, -3 * cell)))
        .With(new WorldText { Text = name, Size = cell * MathF.Min(0.1f, 1.5f / name.Length) });
}
