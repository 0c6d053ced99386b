namespace Valdrenn.Combat;

/// <summary>A floor cleared that a bonus floor follows: there is no leaving before it.</summary>
public sealed class TowerNextBonusFloorPanel : GamePanelController<TowerNextBonusFloorPanel>
{
    public required Button ContinueButton { get; init; }

    public void OnContinue() => TowerController.Required.GoToNextFloor();

    protected override void InitPanel() => ContinueButton.Clicked += OnContinue;
}
