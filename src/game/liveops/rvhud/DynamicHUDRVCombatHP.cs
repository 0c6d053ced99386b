namespace Valdrenn.LiveOps;

/// <summary>The ad card that heals the king in a fight.</summary>
public static class DynamicHUDRVCombatHP
{
    /// <summary>Fights of the tower and of warlords offer no heal; leaving any fight allows it again.</summary>
    public static bool StaticShow { get; set; } = true;
}
