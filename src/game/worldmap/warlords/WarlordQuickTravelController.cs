namespace Valdrenn.WorldMap;

/// <summary>The spot from which the king travels between the home camp and the siege. It waits for a warlord to be found.</summary>
public sealed class WarlordQuickTravelController : Component
{
    protected override void OnCreate() => Owner.SetActive(WarlordController.Instance.IsAnyDiscovered());
}
