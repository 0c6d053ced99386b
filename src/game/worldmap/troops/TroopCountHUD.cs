/*
 * Compares the army with the last pair shown on each tick, and rewrites the label only when either
 * number has changed.
 */
namespace Valdrenn.WorldMap;

/// <summary>The army's count and capacity on the HUD. A tap opens the army panel.</summary>
public sealed class TroopCountHUD : SceneSingleton<TroopCountHUD>
{
    /// <summary>
    /// The pair last shown. It starts at 0 and 0, so the container stays hidden until the army
    /// differs from that.
    /// </summary>
    int count, capacity;

    public required SceneObject Container { get; init; }
    public required Button Button { get; init; }
    public required Label TroopText { get; init; }

    public void OpenArmyPanel() => ArmyPanel.Instance?.Display();

    protected override void OnCreateSingleton()
    {
        TroopText.Text = $"{count}";
        Container.SetActive(false);
        Button.Clicked += OpenArmyPanel;
    }

    protected override void Tick()
    {
        var army = TroopController.Required;
        // Returning before the pair is stored keeps the change pending, so it appears once the
        // level unlocks the map.
        if (army.TroopGainAmount <= 0 || (army.TroopCount == count && army.TroopCapacity == capacity)
            || PlayerLevelXPController.Instance.level < AssetSingleton<GameConfig>.Instance.UnlockMapAt)
            return;
        (count, capacity) = (army.TroopCount, army.TroopCapacity);
        Container.SetActive(capacity > 0);
        TroopText.Text = $"{ConversionUtils.ToAA(count)}/{ConversionUtils.ToAA(capacity)}";
    }
}
