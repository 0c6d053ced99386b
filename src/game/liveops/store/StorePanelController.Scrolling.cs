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
        // A scroll that still waits for the store to open gives way to the newer one.
        scrolling?.Stop();
        scrolling = StartRoutine(ScrollRoutine(pivot));
    }

    IEnumerator<Wait> ScrollRoutine(UiRect pivot)
    {
        // The list is laid out by then. A store that was closed shows only as its fade starts, and a list never shown
        // has no layout to measure, which would send it thousands of pixels past the category.
        yield return Wait.NextFrame;
        yield return Wait.Until(IsOpen);
        // Measured in the list's own space, in which the container moves. The panel's object stands above the canvas that
        // scales the list to the screen, and the sheet pops in: a distance measured there is not one in the list.
        var (list, container) = (ScrollListContainer.Owner, ScrollListContainer.Content.Owner);
        var pivotY = list.PointToLocal(pivot.Owner.Position).Y;
        var containerY = list.PointToLocal(container.Position).Y;
        var target = containerY - (pivotY + PivotMargin);
        if (MathF.Abs(container.LocalPosition.Y - target) <= NearEnough)
            yield break;
        Utils.SetInputState(false);
        Tween.Value(container.LocalPosition.Y, target, ScrollSeconds,
                y => container.LocalPosition = container.LocalPosition with { Y = y })
            .Eased(Ease.InOutQuart).Unscaled().OnComplete(() => Utils.SetInputState(true));
    }

    // A scroll that waits for the store to open would otherwise glide at some later opening.
    void StopWaitingScroll() => scrolling?.Stop();
}
