namespace Valdrenn.Foundation;

/// <summary>The items that the rules themselves name. All others are only rows of ITEM_DATA.</summary>
public static class ItemIds
{
    public const string Gems = GameConfig.HCItemId;
    public const string WorkerContract = GameConfig.WorkerContractId;
    public const string Troops = "troops";
    public const string Fruit = "fruit";
    public const string Wood = "wood";
    public const string Stone = "stone";
}
