/*
 * Gathers the world map's dialogs, with the outposts, warlords and fields spread in from their own
 * methods of this class.
 */
namespace Valdrenn.Content;

public static partial class CampDialogs
{
    /// <summary>
    /// She keeps the default right side, so she faces the king, who speaks from the left.
    /// </summary>
    static readonly Speaker Marta = new("Dialogue.Name.Captain", "captain");

    /// <summary>What is said on the world map.</summary>
    public static DialogDataManager Map() => new()
    {
        DialogDatas =
        [
            Once("map_dead_land", "MapDeadLand", Marta, King, Marta),
            Once("map_after_dead_land", "MapAfterDeadLand", King),
            Repeating("map_first_region", "MapFirstRegion", Marta),
            Once("map_first_tile", "MapFirstTile", Marta, King),
            .. OutpostSightings(),
            .. WarlordNews(),
            .. FieldSightings(),
            Once("map_tower", "MapTower", Marta, King),
        ],
    };
}
