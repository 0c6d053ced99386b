/*
 * Previews the bag when TowerController finds the floor finished and no bonus floor due, then
 * either pays it out and ends the climb or carries it to the next floor.
 */
namespace Valdrenn.Combat;

/// <summary>A floor cleared: climb on with the bag, or leave the tower with it.</summary>
public sealed class TowerNextFloorPanel : GamePanelController<TowerNextFloorPanel>
{
    TowerRewardPreview? preview;

    public required Button ExitButton { get; init; }
    public required Button ContinueButton { get; init; }
    public required Label FloorLabel { get; init; }
    public required SceneObject RewardParent { get; init; }
    public required RewardController RewardController { get; init; }

    static TowerController Tower => TowerController.Required;

    /// <summary>
    /// Exit drops the session, so it is handed over as the callback instead of being called here.
    /// </summary>
    public void OnExit() =>
        RewardPanelController.Required.Reward(Tower.CurrentSession?.CollectedRewards ?? [], canDouble: false, Tower.Exit, 0.5f,
            dooberRewards: false, RewardPanelController.DefaultChest);

    public void OnContinue() => Tower.GoToNextFloor();

    protected override void InitPanel()
    {
        ExitButton.Clicked += OnExit;
        ContinueButton.Clicked += OnContinue;
    }

    protected override void DisplayInternal()
    {
        var bonus = Tower.CurrentSession?.IsBonus ?? false;
        // GoToNextFloor raises the counter on leaving a normal floor, even towards a bonus floor,
        // and not on leaving the bonus floor. So normal floor 3 and the bonus floor after it,
        // counted as 4, both announce 5.
        FloorLabel.Text = $"{Tower.CurrentFloor + (bonus ? 1 : 2)}";
        preview ??= new(RewardController, RewardParent);
        preview.Show(Tower.CurrentSession?.CollectedRewards ?? [], roll: false);
    }
}
