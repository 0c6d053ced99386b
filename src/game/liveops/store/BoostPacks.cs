namespace Valdrenn.LiveOps;

// The store's packs with a lasting effect. Each learns its product when the store sets its cells up, and counts as not owned until then.

public static class DoubleArmyPowerPackController
{
    public static string ID { get; set; } = "";

    public static float GetBoostValue() => Purchases.IsOwned(ID) ? 0.5f : 0;
}

public static class DoubleResourcePerHarvesPackController
{
    public static string ID { get; set; } = "";

    public static float GetBoostValue() => Purchases.IsOwned(ID) ? 2 : 1;
}

public static class TripleBoostDurationPackController
{
    public static string ID { get; set; } = "";

    public static float GetBoostValue() => Purchases.IsOwned(ID) ? 2.5f : 1;
}
