namespace Valdrenn.Content;

public static class CameraRigs
{
    /// <summary>The king carries it along, and a drag steers him and not the view.</summary>
    public static SceneObject Following(float size = 16) =>
        Lens(size, out var camera).With(new CameraController { Camera = camera, disableControl = true });

    /// <summary>The game's tilted view of the origin, with nothing to move it.</summary>
    /// <param name="size">Half the height of the view, in world units.</param>
    public static SceneObject Lens(float size, out Camera camera) =>
        new SceneObject("Camera").Turned(0, Camera.Tilt).With(camera = new Camera { OrthographicSize = size });
}
