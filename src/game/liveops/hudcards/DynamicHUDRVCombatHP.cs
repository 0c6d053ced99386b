namespace Valdrenn.LiveOps;

/// <summary>In a fight, offers the wounded king his health back and a clear field.</summary>
public sealed class DynamicHUDRVCombatHP : DynamicHUDRVItem
{
    const float LowHealth = 0.5f;

    /// <summary>Runs that must not offer it clear this; leaving a run sets it again.</summary>
    public static bool StaticShow { get; set; } = true;

    /// <summary>Whether the stage's kills are all made.</summary>
    public required Func<bool> IsLevelKillsDone { get; init; }

    /// <summary>Removes every enemy but the elites, without counting kills, and holds the next spawn back.</summary>
    public required Action ClearEnemies { get; init; }

    public override bool CanShow() => StaticShow && !IsLevelKillsDone()
        && PlayerController.Instance?.HPController is { } health && !health.IsDead() && health.GetHPPerc() < LowHealth
        && base.CanShow();

    public override string GetAdPlacementId() => "hud_combat_hp_magnet";

    protected override void Reward()
    {
        base.Reward();
        if (IsLevelKillsDone() || PlayerController.Instance is not { } king)
            return;
        if (king.HPController.IsDead())
            king.HPController.Revive();
        else
            king.HPController.HealFull();
        ClearEnemies();
    }
}
