namespace Valdrenn.LiveOps;

public enum StoreCategory { GemPack, Blueprints, Workers }

/// <summary>The element of the store's list at which a category begins.</summary>
public sealed record StoreCategoryMap(StoreCategory Category, UiRect PivotScrollList);

// Leading the player to what he is short of.
public sealed partial class StorePanelController
{
    const float ScrollSeconds = 0.5f;
    const float NearEnough = 5;

    /// <summary>How far below the list's origin the category comes to rest.</summary>
    const float PivotMargin = 60;

    UiRect? scrollCategoryPivot;
    bool scrollTocategory;
    Routine? scrolling;
    Tween? glide;

    /// <summary>The scrolled list of the cells.</summary>
    public required ScrollList ScrollListContainer { get; init; }
    public required StoreCategoryMap[] StoreCategoryMaps { get; init; }

    /// <summary>Opens the store, unless it is open, and glides to the category.</summary>
    public void ScrollToCategory(StoreCategory category)
    {
        scrollTocategory = false;
        if (Array.Find(StoreCategoryMaps, map => map.Category == category) is { } found)
            (scrollCategoryPivot, scrollTocategory) = (found.PivotScrollList, true);
        if (IsOpen())
            ExecuteScrollToCategory();
        else
            Display();
    }

    void ExecuteScrollToCategory()
    {
        if (!scrollTocategory || scrollCategoryPivot is not { } pivot)
            return;
        scrollTocategory = false;
        // A glide that is still under way would fight the new one for the list.
        StopScrolling();
        scrolling = StartRoutine(ScrollRoutine(pivot));
    }

    IEnumerator<Wait> ScrollRoutine(UiRect pivot)
    {
        // The list is laid out by then; a store that was closed shows its list a frame after it is asked to open.
        yield return Wait.NextFrame;
        yield return Wait.Until(IsOpen);
        // Measured in the list's own space, in which the container moves: the panel scales the list to fit the screen.
        var (list, container) = (ScrollListContainer.Owner, ScrollListContainer.Content.Owner);
        var pivotY = list.PointToLocal(pivot.Owner.Position).Y;
        var containerY = list.PointToLocal(container.Position).Y;
        var target = containerY - (pivotY + PivotMargin);
        if (MathF.Abs(container.LocalPosition.Y - target) <= NearEnough)
            yield break;
        Utils.SetInputState(false);
        glide = Tween.Value(container.LocalPosition.Y, target, ScrollSeconds,
                y => container.LocalPosition = container.LocalPosition with { Y = y })
            .Eased(Ease.InOutQuart).Unscaled().OnComplete(() => Utils.SetInputState(true));
    }

    // A glide cut short by the store's closing gives input back, and writes no more into the list that the closing reset.
    void StopScrolling()
    {
        scrolling?.Stop();
        if (glide is { IsRunning: true })
            glide.Cancel(runCompletion: true);
    }
}
