namespace Valdrenn.LiveOps;

public enum StoreCategory { GemPack, Blueprints, Workers }

/// <summary>The element of the store's list at which a category begins.</summary>
public sealed record StoreCategoryMap(StoreCategory Category, UiRect PivotScrollList);

// Leading the player to what he is short of.
public sealed partial class StorePanelController
{
    const float ScrollSeconds = 0.5f;
    const float NearEnough = 5;

    Routine? scrolling;
    Tween? glide;

    /// <summary>The scrolled list of the cells.</summary>
    public required ScrollList ScrollListContainer { get; init; }
    public required StoreCategoryMap[] StoreCategoryMaps { get; init; }

    /// <summary>Opens the store, unless it is open, and glides to the category.</summary>
    public void ScrollToCategory(StoreCategory category)
    {
        StopScrolling();
        if (!IsOpen())
            Display();
        if (Array.Find(StoreCategoryMaps, map => map.Category == category) is { } found)
            scrolling = StartRoutine(ExecuteScrollToCategory(found.PivotScrollList));
    }

    IEnumerator<Wait> ExecuteScrollToCategory(UiRect pivot)
    {
        // The list has no layout before it is shown.
        yield return Wait.NextFrame;
        yield return Wait.Until(IsOpen);
        var target = ScrollListContainer.ScrollFor(pivot, placeInView: 0);
        if (MathF.Abs(target - ScrollListContainer.Scroll) <= NearEnough)
            yield break;
        Utils.SetInputState(false);
        glide = Tween.Value(ScrollListContainer.Scroll, target, ScrollSeconds, scroll => ScrollListContainer.Scroll = scroll)
            .Eased(Ease.InOutQuart).Unscaled().OnComplete(() => Utils.SetInputState(true));
    }

    void StopScrolling()
    {
        scrolling?.Stop();
        if (glide is { IsRunning: true })
            glide.Cancel(runCompletion: true);
    }
}
