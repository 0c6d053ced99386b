namespace Valdrenn.Kingdom;

/// <summary>A smooth move of the camera rig, with its zoom, from wherever it is.</summary>
public static class CameraFlight
{
    /// <param name="destination">Asked every frame, so that the flight can land on something that moves.</param>
    public static Tween To(CameraController rig, Func<Vector3> destination, float size, float seconds)
    {
        var (fromPosition, fromOrthoSize) = (rig.Position, rig.Camera.OrthographicSize);
        return Tween.Value(0, 1, seconds, t =>
        {
            rig.Camera.OrthographicSize = Maths.Lerp(fromOrthoSize, size, t);
            rig.Position = Maths.Lerp(fromPosition, destination(), t);
        }).On(rig.Owner).Eased(Ease.InOutQuart);
    }
}
