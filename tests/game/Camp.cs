/*
 * Boots the camp on a test device, hands the driver to a test, and finds buildings, order boxes
 * and widgets by id or holder, throwing when one is missing.
 */
namespace Valdrenn.Tests;

/// <summary>The real camp, entered at any level, with its land healed to match.</summary>
static class Camp
{
    /// <summary>
    /// Owns its device for a single run. A test that needs the device before or after calls
    /// PlayCamp on its own.
    /// </summary>
    public static void Play(int level, Action<GameDriver> play, Action? prepare = null, bool debug = false)
    {
        using var device = new Device();
        device.PlayCamp(level, play, prepare, debug);
    }

    public static void PlayCamp(
        this Device device, int level, Action<GameDriver> play, Action? prepare = null, bool debug = false) =>
        device.Run(game =>
    {
        game.BootCamp(level, prepare, debug);
        play(game);
    });

    /// <summary>
    /// Writes to the saved data, not to a building's controller.
    /// </summary>
    public static void SeedLevel(BuildingSite site, int level) =>
        Database.Instance.SetData($"b_level_{site.UniqueId}", level, save: true);

    public static BuildingController Building(string id) =>
        SceneCacheController.GetBuilding(id) ?? throw new PlayException($"No {id}.");

    public static BuildingHarvestController Harvester(string id) => (BuildingHarvestController)Building(id);

    public static OrderBox OrderBox(string id) => Building(id).OrderBox ?? throw new PlayException($"The {id} has no order box.");

    /// <summary>
    /// Throws unless exactly one widget of this type belongs to the building.
    /// </summary>
    public static T Widget<T>(BuildingController building) where T : OrderWidget =>
        World.FindAll<T>().Single(widget => widget.Holder == building);

    /// <summary>Walks up to the building until its widget shows, short of the order box.</summary>
    public static void Approach(GameDriver game, string id)
    {
        // Stops one box side away along Z, so the king doesn't enter the box.
        game.Walk(OrderBox(id).Position - Vector3.UnitZ * OrderBoxTemplates.Side);
        game.Wait(1);
        game.AwaitKing();
    }
}
