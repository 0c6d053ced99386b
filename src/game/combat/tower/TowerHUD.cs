namespace Valdrenn.Combat;

/// <summary>The tower's HUD: the floor, the bonus floor's look, and the ways to leave, to look into the bag and to get help.</summary>
public sealed class TowerHUD : SceneSingleton<TowerHUD>
{
    public required Button ExitButton { get; init; }
    public required Button InventoryButton { get; init; }
    public required Button InfoButton { get; init; }
    public required Label FloorLabel { get; init; }
    public required SceneObject[] BonusFloorDeactive { get; init; }
    public required SceneObject[] BonusFloorActive { get; init; }

    static TowerController Tower => TowerController.Required;

    /// <summary>With an empty bag there is nothing to keep, so the player leaves at once.</summary>
    public void OnExit()
    {
        if (Tower.CurrentSession is not { CollectedRewards.Count: > 0 } session)
            Tower.Exit();
        else
            TowerExitPanel.Required.DisplayWithData(session.CollectedRewards, rollRewards: false, die: false);
    }

    public void OnInventory() => TowerInventoryPanel.Required.Display();

    public void OnInfo() => TowerInfoPanel.Required.Display();

    protected override void OnCreateSingleton()
    {
        ExitButton.Clicked += OnExit;
        InventoryButton.Clicked += OnInventory;
        InfoButton.Clicked += OnInfo;
        FloorLabel.Text = $"{Tower.CurrentFloor + 1}";
        var bonus = Tower.CurrentSession?.IsBonus ?? false;
        foreach (var shown in BonusFloorDeactive)
            shown.SetActive(!bonus);
        foreach (var shown in BonusFloorActive)
            shown.SetActive(bonus);
        if (TowerInfoPanel.CanDisplay())
            TowerInfoPanel.Instance?.Display();
    }
}
