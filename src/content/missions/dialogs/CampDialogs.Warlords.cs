namespace Valdrenn.Content;

public static partial class CampDialogs
{
    /// <summary>The captain's words as the camera first finds each stronghold, and the news of a warlord beaten.</summary>
    static IEnumerable<DialogData> WarlordNews() =>
    [
        Once("map_warlord_0", "MapWarlord0", Marta, King),
        Once("map_warlord_1", "MapWarlord1", Marta),
        Once("map_warlord_2", "MapWarlord2", Marta),
        Once("map_warlord_3", "MapWarlord3", Marta),
        Repeating("map_siege_end", "MapSiegeEnd", Marta, King),
        Repeating("map_siege_end_zuvavidi", "MapSiegeEndZuvavidi", Marta, King),
    ];

    /// <summary>What is said in the siege camp. A lost fight starts the siege over, and its words with it.</summary>
    public static DialogDataManager Siege() => new()
    {
        DialogDatas =
        [
            Repeating("warlord_siege_start_0", "WarlordSiegeStart0", Marta, Marta),
            Repeating("warlord_siege_start_1", "WarlordSiegeStart1", Marta),
            Repeating("warlord_siege_start_2", "WarlordSiegeStart2", Marta),
            Repeating("warlord_siege_start_3", "WarlordSiegeStart3", Marta),
        ],
    };
}
