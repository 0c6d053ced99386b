/*
 * Ties each widget id to the method that builds that widget. Rows hands out the pairs, and every
 * constant here has exactly one row, so a new widget needs both a constant and an entry.
 */
namespace Valdrenn.Content;

/// <summary>The ids of the widgets over buildings, piles and landmarks.</summary>
public static class CampWidgets
{
    public const string Building = "building_context_ui";
    public const string Harvest = "harvest_building_context_ui";
    public const string Keep = "keep_context_ui";
    public const string Troop = "troop_building_context_ui";
    public const string Tavern = "tavern_context_ui";
    public const string Order = "order_context_ui";
    public const string StackBox = "stack_box_context_ui";
    public const string Wall = "wall_context_ui";
    public const string Sailing = "sailing_context_ui";
    public const string Dormitory = "dormitory_context_ui";
    public const string OutpostNotice = "outpost_decoration_context_ui";
    public const string TownHallNotice = "outpost_townhall_context_ui";

    /// <summary>
    /// The builders are passed as method groups, not called, so listing the rows creates no scene
    /// objects; a widget comes into being only when its builder is invoked. The list itself is made
    /// anew on each call.
    /// </summary>
    public static IEnumerable<ContextUIMap> Rows() =>
    [
        new(Building, BuildingWidgets.Plain),
        new(Harvest, BuildingWidgets.Harvest),
        new(Keep, BuildingWidgets.Keep),
        new(Troop, BuildingWidgets.Troop),
        new(Tavern, OrderWidgets.Tavern),
        new(Order, OrderWidgets.Plain),
        new(StackBox, MarkerWidgets.StackBox),
        new(Wall, MarkerWidgets.Wall),
        new(Sailing, MarkerWidgets.Sailing),
        new(Dormitory, DormitoryViews.Sign),
        new(OutpostNotice, MarkerWidgets.OutpostNotice),
        new(TownHallNotice, MarkerWidgets.TownHallNotice),
    ];
}
