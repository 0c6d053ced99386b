namespace Valdrenn.Engine;

/// <summary>
/// Gives a scene object a rectangle, in reference pixels. Without a set width or height it takes its content's. A row,
/// column or grid places its children; anywhere else they hang from their anchors, and keep any move made by code.
/// </summary>
public sealed partial class UiRect : Component
{
    public float? Width { get; set => Change(ref field, value); }
    public float? Height { get; set => Change(ref field, value); }
    public Vector2 MinSize { get; set => Change(ref field, value); }
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;
    public float MaxHeight { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>Fractions of the parent's rectangle. Where the two anchors differ, the element stretches between them.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchors.Center;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchors.Center;

    /// <summary>The point of its own rectangle that is its position, and that it turns and scales about.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchors.Center;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>Kept clear of the anchors while stretching.</summary>
    public Insets Margin { get; set => Change(ref field, value); }

    /// <summary>Its share of the room that is left over along a row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>It takes no room in its parent, and hangs from its anchors even in a row or column.</summary>
    public bool IsFloating { get; set => Change(ref field, value); }

    /// <summary>Only code places it: layout gives it a size and leaves its position alone.</summary>
    public bool IsFree { get; set => Change(ref field, value); }

    /// <summary>As of the last layout.</summary>
    public Vector2 Size { get; private set; }

    public Rect LocalRect => new(-Size * Pivot, Size * (Vector2.One - Pivot));

    /// <summary>Where it lies on screen, if it is not turned.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (a, b) = (Owner.PointToWorld(LocalRect.Min.WithZ()).XY(), Owner.PointToWorld(LocalRect.Max.WithZ()).XY());
            return new(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    public Vector2 ScreenToLocal(Vector2 point) => Owner.PointToLocal(point.WithZ()).XY();

    public bool ContainsScreenPoint(Vector2 point) =>
        Owner.WorldScale is { X: not 0, Y: not 0 } && LocalRect.Contains(ScreenToLocal(point));

    void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        if (IsOnObject)
            Invalidate();
    }
}

/// <summary>The named points of a rectangle.</summary>
public static class Anchors
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}
