/*
 * Lays the pile out as objects in rows, columns and floors, and sends them flying to whoever
 * collects it. Both Add3DStack overloads end by placing the object first and counting it
 * afterwards, because its place is worked out from CurrentStack as it stands before the piece is
 * counted. Animate3dStackCollection empties the list of shown objects but leaves the count to its
 * caller.
 */
namespace Valdrenn.Kingdom;

// The pieces that show the pile. A pile larger than its layout counts the rest without showing them.
public sealed partial class StackBox
{
    const float LaySeconds = 0.4f;
    const float FlightSeconds = 0.3f;
    const float FlightStagger = 0.03f;
    const float FlightHeight = 5;

    readonly List<SceneObject> Stacked3dObjects = [];

    /// <summary>The corner from which the pile is laid out.</summary>
    public SceneObject? StackStartPivot { get; init; }

    public int MaxRows { get; init; } = 5;
    public int MaxColumns { get; init; } = 5;
    public int MaxFloor { get; init; } = 2;

    public bool IsMaxFloor() => CurrentStack >= MaxRows * MaxColumns * MaxFloor;

    /// <summary>Counts one piece, and lays the given object on the pile for it.</summary>
    public void Add3DStack(SceneObject? piece, string produceId, bool animate)
    {
        if (piece is { IsAlive: true })
            Position3DStack(piece, animate);
        AddStack(1, produceId);
    }

    void Add3DStack(string produceId)
    {
        // With the layout full no object is made, and the null piece is still counted below.
        var produce = IsMaxFloor() ? null : HarvestableProduceController.Create(produceId, Position);
        produce?.Cleanup();
        Add3DStack(produce?.Owner, produceId, animate: false);
    }

    (int Row, int Column, int Floor) CalculateRowColumFloors() =>
        (CurrentStack % MaxRows, CurrentStack / MaxRows % MaxColumns, CurrentStack / (MaxRows * MaxColumns));

    void Position3DStack(SceneObject piece, bool animate)
    {
        // The object goes, but AddStack still runs after this: it counts the piece if only the
        // layout is full, and ignores it if the box is full.
        if (IsMaxFloor() || IsMax())
        {
            piece.Destroy();
            return;
        }
        // The count so far is the new piece's zero-based place. With 5 rows and 5 columns, a count
        // of 37 gives row 2, column 2, floor 1, and so the local position (2, 1, 4).
        var (row, column, floor) = CalculateRowColumFloors();
        var place = new Vector3(row, floor, 2 * column);
        piece.SetParent(StackStartPivot ?? Owner);
        piece.LocalRotation = Quaternion.Identity;
        if (animate)
            Tween.MoveLocal(piece, place, LaySeconds);
        else
            piece.LocalPosition = place;
        HarvestableProduceController.DisableShadows(piece);
        Stacked3dObjects.Add(piece);
    }

    void Animate3dStackCollection(SceneObject collector)
    {
        // The last piece laid leaves first, so the pile comes down from the top.
        Stacked3dObjects.Reverse();
        foreach (var (i, piece) in Stacked3dObjects.Index())
            FlyTo(collector, piece, delay: (i + 1) * FlightStagger);
        Stacked3dObjects.Clear();
    }

    static void FlyTo(SceneObject collector, SceneObject piece, float delay)
    {
        // A piece may still be sliding into its place, and that tween would fight the flight over
        // its position.
        Tween.Cancel(piece);
        piece.SetParent(null);
        var (start, scale) = (piece.Position, piece.LocalScale);
        Tween.Value(0, 1, FlightSeconds, t =>
        {
            // The sine lifts the path by 5 at t = 0.5 and by nothing at either end. The
            // collector's position is read anew each step, so the piece lands on a king who walks
            // on.
            piece.Position = Vector3.Lerp(start, collector.Position, t) + Vector3.UnitY * FlightHeight * MathF.Sin(MathF.PI * t);
            piece.LocalScale = Vector3.Lerp(2 * scale, scale, t);
        }).On(piece).After(delay).Eased(Ease.InQuad).OnComplete(() =>
        {
            if (Utils.IsVisible(piece.Position))
            {
                Sounds.Play("pop", rangePitch: false);
                Haptics.Light();
            }
            piece.Destroy();
        });
    }
}
