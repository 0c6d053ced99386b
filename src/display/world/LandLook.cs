namespace Valdrenn.Display;

/// <summary>The discs of healed and blighted land that touch a camera's view, as the surface shader takes them.</summary>
sealed class LandLook
{
    public const int MostCircles = 8;

    const float RimWidth = 3;

    readonly Vector4[] circles = new Vector4[MostCircles];
    readonly Vector4[] rims = new Vector4[MostCircles];
    int count;

    /// <summary>False when all the land in view is healed, which lets a cheaper shader draw it.</summary>
    public bool ShowsBlight { get; private set; }

    public bool HasSeveralCircles => count > 1;

    public void Gather(Camera camera)
    {
        // The first place is for a healing disc. In a scene that has none, one without end stands in.
        (count, ShowsBlight) = (1, false);
        (circles[0], rims[0]) = (new(0, 0, 1e6f, 1), default);
        if (!camera.ShowsLandscape)
            return;
        var (toClip, all, foundHealing) = (camera.WorldToClip, LandCircle.Active, false);
        for (var i = 0; i < all.Count; i++)
        {
            var circle = all[i];
            var reach = new Vector3(circle.Radius + RimWidth) with { Y = 10 };
            if (circle.Heals && !foundHealing)
            {
                Put(0, circle);
                foundHealing = true;
                ShowsBlight |= !Fills(camera, circle);
            }
            else if (count < MostCircles && circle.Radius > 0 && new Bounds(circle.Position, reach).IsSeenBy(toClip))
            {
                Put(count++, circle);
                ShowsBlight |= !circle.Heals;
            }
        }
    }

    public void Apply(ShaderProgram shader)
    {
        shader.Set("circleCount", count);
        shader.Set("circles", circles);
        shader.Set("rims", rims);
    }

    static bool Fills(Camera camera, LandCircle circle)
    {
        // What stands tall below the view's edge reaches into it.
        const float Overhang = 10;
        var room = circle.Radius - RimWidth - Overhang;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
        {
            if (!(camera.ScreenToGround(corner * camera.PixelSize).FlatDistance(circle.Position) < room))
                return false;
        }
        return true;
    }

    void Put(int index, LandCircle circle)
    {
        circles[index] = new(circle.Position.XZ(), circle.Radius, circle.Heals ? 1 : 0);
        rims[index] = new(circle.Rim.R, circle.Rim.G, circle.Rim.B, circle.Rim.A);
    }
}
