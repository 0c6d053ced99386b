namespace Valdrenn.Content;

public static partial class CampDialogs
{
    /// <summary>What the captain says as the camera first finds each outpost on the map.</summary>
    static IEnumerable<DialogData> OutpostSightings() =>
        OutpostPlans.All.Select(plan => Once($"map_outpost_{plan.Index}", $"MapOutpost{plan.Index}", Marta));

    /// <summary>What is said at an outpost: the first landing's words.</summary>
    public static DialogDataManager Outpost(OutpostPlan plan) => new()
    {
        DialogDatas = [Once($"outpost_first_{plan.Index}", $"OutpostFirst{plan.Index}", Marta, King)],
    };
}
