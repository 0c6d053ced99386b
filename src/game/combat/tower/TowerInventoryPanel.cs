namespace Valdrenn.Combat;

/// <summary>The bag: what the climb has gathered so far, to be kept on leaving.</summary>
public sealed class TowerInventoryPanel : GamePanelController<TowerInventoryPanel>
{
    TowerRewardPreview? preview;

    public required Button CloseButton { get; init; }
    public required SceneObject RewardParent { get; init; }
    public required RewardController RewardController { get; init; }

    protected override void InitPanel() => CloseButton.Clicked += Close;

    protected override void DisplayInternal()
    {
        preview ??= new(RewardController, RewardParent);
        preview.Show(TowerController.Required.CurrentSession?.CollectedRewards ?? [], roll: false);
    }
}
