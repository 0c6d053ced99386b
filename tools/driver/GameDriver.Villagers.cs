namespace Valdrenn.Tools;

public sealed partial class GameDriver
{
    /// <summary>Boots a camp whose keep has three empty slots and a fourth for sale, with those villagers idle.</summary>
    public void BootBusyCamp(params (string Id, Rarity Rarity)[] idlers)
    {
        Boot(SceneNames.Camp);
        PlayerLevelXPController.Instance.Override(9, 0);
        Database.Instance.SetData($"b_level_{CampPlan.Keep.UniqueId}", 5, save: true);
        var inventory = InventoryController.Instance;
        foreach (var (id, rarity) in idlers)
            inventory.AddWorkerToPool(inventory.CreateWorkerInstance(id, rarity), tagAsNew: true);
        Scenes.Load(SceneNames.Camp);
        Step(2);
        AwaitKing();
    }

    /// <summary>Taps through the story dialog that is on, and leaves the panel behind it open.</summary>
    public void HearOut()
    {
        Until(() => !ReadDialog(), what: "the dialog to end");
        Wait(1);
    }
}
