namespace Valdrenn.MergeBoard;

/// <summary>One square of the board. It holds at most one item, and shows one of two looks, as a checkerboard does.</summary>
public sealed class CellInstance : Component
{
    /// <summary>The two looks; exactly one is shown.</summary>
    public required SceneObject[] Renders { get; init; }

    public int x { get; private set; }
    public int y { get; private set; }
    public ItemInstance? item { get; private set; }

    public void Init(int x, int y)
    {
        (this.x, this.y) = (x, y);
        Renders[0].SetActive((x + y) % 2 == 0);
        Renders[1].SetActive((x + y) % 2 != 0);
    }

    public bool IsOccupied() => item is { IsAlive: true };

    public void ForceFree()
    {
        if (item is not { IsAlive: true } occupant)
            return;
        occupant.AssignTo(null);
        item = null;
    }

    /// <param name="snapPosition">Puts it there at once; otherwise it flies there and cannot be tapped on the way.</param>
    public void SetItem(ItemInstance newItem, bool snapPosition)
    {
        ForceFree();
        newItem.AssignTo(this);
        item = newItem;
        if (snapPosition)
        {
            newItem.Owner.Position = Position;
            return;
        }
        newItem.SetSelection(false);
        Tween.Move(newItem.Owner, Position, 0.4f).Eased(Ease.OutBack).OnComplete(() => newItem.SetSelection(true));
    }
}
