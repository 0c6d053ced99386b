/*
 * SyncWithGlobalInventory decides whether AddStacks, GetCount and RemoveStacks work on the
 * inventory or on the harvester's own counts. An arriving piece is counted, then either destroyed
 * or stripped and placed on the back by Stack3D. StackedObjets runs from bottom to top, and stackX
 * and stackY name the slot after its last piece. RemoveStacks takes pieces from the top;
 * DropHarvestsToBox takes them from the bottom and then resets counts and stack together.
 */
namespace Valdrenn.Kingdom;

// What the harvester carries. The king's load is the inventory itself; a worker's is its own, and shows on its back.
public sealed partial class HarvesterController
{
    readonly OrderedDictionary<string, int> CollectedHarvestProduces = [];
    readonly List<SceneObject> StackedObjets = [];

    /// <summary>The column and row of the next piece on the carried stack.</summary>
    int stackX, stackY;

    public event Action<string, int>? onStackAdded;

    public bool SyncWithGlobalInventory { get; init; }

    /// <summary>Collected pieces stay visible, stacked on the stack pivot.</summary>
    public bool Display3dStack { get; init; }

    public SceneObject? CollectPivot { get; init; }
    public SceneObject? StackPivot { get; init; }

    /// <summary>Pieces side by side in the carried stack.</summary>
    public int stackColumn { get; init; } = 1;

    static InventoryController Inventory => InventoryController.Instance;

    public SceneObject GetCollectPivot() => CollectPivot ?? Owner;

    public SceneObject GetStackPivot() => StackPivot ?? Owner;

    public int GetCount(string produceId) =>
        SyncWithGlobalInventory ? Inventory.GetCount(produceId) : CollectedHarvestProduces.GetValueOrDefault(produceId);

    public bool Has(string produceId, int amount) => GetCount(produceId) >= amount;

    public void AddStacks(string produceId, int amount)
    {
        if (SyncWithGlobalInventory)
            Inventory.AddStacks(produceId, amount);
        else
            CollectedHarvestProduces[produceId] = GetCount(produceId) + amount;
        // Raised after the count has changed, so a listener that calls GetCount sees the new
        // total.
        onStackAdded?.Invoke(produceId, amount);
    }

    public void AddStacks(HarvestableProduceController produce, int amount)
    {
        AddStacks(produce.id, amount);
        if (!Display3dStack)
        {
            produce.Owner.Destroy();
            return;
        }
        // Takes away collider, body and the produce component, so that the piece no longer flies
        // or collides and can ride on the back.
        produce.Cleanup();
        Stack3D(produce.Owner);
    }

    /// <summary>Returns how many there were to take.</summary>
    public int RemoveStacks(string produceId, int amount)
    {
        // The stacked pieces do not record their item, so the top ones go whichever item is
        // removed.
        for (var i = 0; i < amount && StackedObjets.Count > 0; i++)
        {
            StackedObjets[^1].Destroy();
            StackedObjets.RemoveAt(StackedObjets.Count - 1);
            // Steps back to the slot just freed: with 3 columns, column 0 of row 1 becomes column
            // 2 of row 0.
            if (--stackX < 0 && stackY > 0)
                (stackX, stackY) = (stackColumn - 1, stackY - 1);
        }
        if (SyncWithGlobalInventory)
            return Inventory.RemoveStacks(produceId, amount);
        if (!CollectedHarvestProduces.TryGetValue(produceId, out var held))
            return 0;
        // Asked for 5 with 3 held, it removes and returns 3. The key stays with a count of zero.
        var removed = Math.Min(amount, held);
        CollectedHarvestProduces[produceId] = held - removed;
        return removed;
    }

    /// <summary>Unloads a worker. What the box has no room for is lost.</summary>
    public void DropHarvestsToBox(StackBox box)
    {
        if (CollectedHarvestProduces.Count == 0)
            return;
        var visible = Utils.IsVisible(Position);
        foreach (var (id, count) in CollectedHarvestProduces)
        {
            // The box is asked before each piece, as it may fill up midway. When no visible piece
            // is left, TakeBottomPiece gives null and the box still gets the item's id.
            for (var i = 0; i < count && !box.IsMax(); i++)
                box.Add3DStack(TakeBottomPiece(), id, visible);
        }
        if (visible)
            Sounds.Play("pop", rangePitch: false);
        // Cleared only after the loop, since the dictionary must not lose entries while it is
        // enumerated.
        CollectedHarvestProduces.Clear();
        Cleanup3DStack();
    }

    void Stack3D(SceneObject piece)
    {
        piece.SetParent(GetStackPivot(), keepWorldPose: false);
        (piece.LocalPosition, piece.LocalRotation) = (new(-stackX, stackY, 0), Quaternion.Identity);
        // Fills a row before starting the next: with 2 columns the slots run (0, 0), (1, 0), (0,
        // 1). The piece was placed above with the old values, so the step has to come after.
        if (++stackX >= stackColumn)
            (stackX, stackY) = (0, stackY + 1);
        StackedObjets.Add(piece);
    }

    void Cleanup3DStack()
    {
        StackedObjets.ForEach(piece => piece.Destroy());
        StackedObjets.Clear();
        (stackX, stackY) = (0, 0);
    }

    SceneObject? TakeBottomPiece()
    {
        if (StackedObjets is not [var bottom, ..])
            return null;
        // The pieces above keep their places and the next slot is not moved, which holds only
        // because DropHarvestsToBox clears the whole stack at the end.
        StackedObjets.RemoveAt(0);
        return bottom;
    }
}
