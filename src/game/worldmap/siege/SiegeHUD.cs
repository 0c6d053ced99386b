/*
 * Shows the count that SiegeController keeps and turns button clicks into the next step.
 * SiegeController calls RefreshProgress after each count, and this class reads the numbers back
 * from it. The two containers exclude each other: one shows while buildings are missing, the other
 * once all stand.
 */
namespace Valdrenn.WorldMap;

/// <summary>How far the siege camp stands, the way to the next building, and the attack once all are built.</summary>
public sealed class SiegeHUD : SceneSingleton<SiegeHUD>
{
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject CompleteContainer { get; init; }
    public required Slider ProgressBar { get; init; }
    public required Button AttackButton { get; init; }
    public required Button HighlightButton { get; init; }
    public required Label ProgressLabel { get; init; }

    public void RefreshProgress()
    {
        // Nothing to show without a siege; its own OnBegin brings a refresh later.
        if (SiegeController.Instance is not { } siege)
            return;
        var (built, all) = (siege.Progress, siege.SiegeBuildingControllers.Length);
        // The cast keeps the fraction: 1 of 4 gives 0.25, where whole numbers would give 0. With
        // no buildings the bar is full, which also avoids dividing by zero.
        ProgressBar.Value = all == 0 ? 1 : (float)built / all;
        ActiveContainer.SetActive(built < all);
        CompleteContainer.SetActive(built >= all);
        ProgressLabel.Text = $"{built} / {all}";
    }

    public void OnAttack()
    {
        if (SiegeController.Instance is { IsComplete: true }
            && WarlordController.Instance.GetOngoingConflict()?.GetWarlordData() is { } row)
            WarlordPanel.Instance?.DisplayWith(row);
    }

    public void OnHighlight()
    {
        // A building under construction has an empty order, which counts as full, so it is passed
        // over. When all orders are full, the click does nothing.
        if (SiegeController.Instance?.GetRandomUpgradableBuilding() is { } building)
            CameraHighlightController.Instance?.Highlight(building, 2);
    }

    protected override void OnCreateSingleton()
    {
        AttackButton.Clicked += OnAttack;
        HighlightButton.Clicked += OnHighlight;
    }
}
