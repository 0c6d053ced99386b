namespace Valdrenn.WorldMap;

/// <summary>The one conflict with a warlord under way, as the save keeps it.</summary>
public sealed class OngoingConflictData
{
    public string WarlordId { get; set; } = "";

    /// <summary>The warlord had been beaten already, and may be fought again.</summary>
    public bool IsReplay { get; set; }

    /// <summary>The next sabotage to play.</summary>
    public int SabotageIndex { get; set; }

    public WarlordData? GetWarlordData() => DataLoader.Instance.GetWarlordData(WarlordId);

    public bool IsSabotagingDone() => SabotageIndex >= (GetWarlordData()?.sabotages.Length ?? 0);
}
