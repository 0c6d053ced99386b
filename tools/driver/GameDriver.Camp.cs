namespace Valdrenn.Tools;

public sealed partial class GameDriver
{
    /// <summary>Writes a save at that player level, with the camp's land healed to match.</summary>
    public static void SeedLevel(int level)
    {
        Database.Instance.SetData("player_level", level, save: true);
        var diameter = MathF.Min(CampPlan.FirstDiameter + 12 * level, 2 * CampPlan.FullRadius);
        Database.Instance.SetData($"saved_diameter_{SceneNames.Camp}", diameter, save: true);
        // A king of that level has seen the far lakes that his land already holds.
        foreach (var (at, _, lake) in CampPlan.Ponds)
            if (lake is not null && at.LengthSquared() < diameter * diameter / 4)
                Database.Instance.SetData(CircleInclusionHighlightController.InclusionKey(lake), true, save: true);
    }

    /// <summary>Boots into the camp at that level, and waits until the king can be steered.</summary>
    public void BootCamp(int level, Action? prepare = null, bool debug = false)
    {
        Boot(SceneNames.Camp, () =>
        {
            SeedLevel(level);
            prepare?.Invoke();
        }, debug);
        Wait(1);
        AwaitKing();
    }
}
