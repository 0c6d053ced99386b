namespace Valdrenn.Tools;

public sealed partial class GameDriver
{
    /// <summary>Boots a camp whose keep has three places for villagers and a fourth for sale, with the story told and idlers about.</summary>
    public void BootBusyCamp(params (string Id, Rarity Rarity)[] idlers)
    {
        Boot(SceneNames.Camp);
        PlayerLevelXPController.Instance.Override(9, 0);
        Database.Instance.SetData($"b_level_{CampPlan.Keep.UniqueId}", 5, save: true);
        foreach (var (id, rarity) in idlers)
            InventoryController.Instance.AddWorkerToPool(InventoryController.Instance.CreateWorkerInstance(id, rarity), tagAsNew: true);
        Scenes.Load(SceneNames.Camp);
        Step(2);
        AwaitKing();
    }
}
