namespace Valdrenn.Engine;

/// <summary>An orthographic view along its object's +z. Screen points are in pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    /// <summary>How far the game's cameras look down, in degrees.</summary>
    public const float Tilt = 48;

    static readonly List<Camera> ActiveCameras = [];

    public static IReadOnlyList<Camera> Active => ActiveCameras;

    /// <summary>The first active camera that draws to the window.</summary>
    public static Camera? Main => ActiveCameras.Find(static camera => camera.Target is null && !camera.IsOffscreen);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 15;

    /// <summary>
    /// How far the lens sits behind the object, and how far the view reaches beyond it. The rig stands on the king, and
    /// must still see the ground at the bottom of the screen.
    /// </summary>
    public float PullBack { get; set; } = 300;

    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>What the camera draws into in place of the window. With its target taken away it draws nothing.</summary>
    public RenderTexture? Target
    {
        get;
        set
        {
            field = value;
            IsOffscreen |= value is not null;
        }
    }

    /// <summary>By default the lighting's sky in the window, and clear in a texture.</summary>
    public Color? Background { get; set; }

    /// <summary>
    /// Whether it draws shadows, clouds and the blight. By default only a camera that draws to the window does.
    /// </summary>
    public bool ShowsLandscape { get => field || Target is null; set; }

    public Vector2 PixelSize => Target is { } target ? new(target.Width, target.Height) : Screen.Size;

    /// <summary>Half the view's width and height, in world units.</summary>
    public Vector2 Extents => new(OrthographicSize * PixelSize.X / PixelSize.Y, OrthographicSize);

    /// <summary>From the world to a cube from -1 to 1: x to the right, y up and z away from the lens.</summary>
    public Matrix4x4 WorldToClip =>
        Matrix4x4.CreateTranslation(-Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation))
        * Matrix4x4.CreateScale(Vector3.One / new Vector3(Extents, PullBack));

    bool IsOffscreen { get; set; }

    /// <summary>x and y run from 0 to 1 across the view; z is the distance in front of the lens.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Quaternion.Conjugate(Owner.Rotation).Turn(point - Position);
        return new(local.XY() / Extents / 2 + new Vector2(0.5f), local.Z + PullBack);
    }

    /// <summary>x and y are pixels; z is the distance in front of the lens.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <summary>The point on the camera's plane, which passes through its object and is tilted with it: not the ground.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel) =>
        Position + Owner.Rotation.Turn(((pixel / PixelSize * 2 - Vector2.One) * Extents).WithZ());

    /// <summary>From the lens into the scene.</summary>
    public Ray ScreenToRay(Vector2 pixel) => new(ScreenToWorld(pixel) - Owner.Forward * PullBack, Owner.Forward);

    /// <summary>The point at height 0 that is seen at a pixel, for a camera that looks down.</summary>
    public Vector3 ScreenToGround(Vector2 pixel)
    {
        var ray = new Ray(ScreenToWorld(pixel), Owner.Forward);
        return ray.PointAt(-ray.Origin.Y / ray.Direction.Y).Flat();
    }

    /// <summary>Whether the point is in front of the lens and in view, or outside by at most a share of the view.</summary>
    public bool Sees(Vector3 point, float margin = 0)
    {
        var (at, reach) = (WorldToViewport(point), 0.5f + margin);
        return at.Z > 0 && MathF.Abs(at.X - 0.5f) <= reach && MathF.Abs(at.Y - 0.5f) <= reach;
    }

    private protected override void Register() => ActiveCameras.Add(this);

    private protected override void Unregister() => ActiveCameras.Remove(this);
}
