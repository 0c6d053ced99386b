namespace Valdrenn.Kingdom;

// The glow around whoever is boosted.
public sealed partial class GameBoostersController
{
    readonly Dictionary<NPCWorkerController, SceneObject?> WorkerVFXIntances = [];
    SceneObject? PlayerVFXInstance;

    static SceneObject? SpawnAura(string effectId, SceneObject wearer, float time)
    {
        if (AssetSingleton<VFXConfig>.Instance.Spawn(effectId, wearer.Position) is not { } aura)
            return null;
        AnchorToObject.Follow(aura, wearer, Vector3.Zero);
        aura.Get<AutoDestroy>()?.Restart(time);
        return aura;
    }

    void SpawnBoosterVFX(BoosterType type, float time)
    {
        if (time <= 0)
            return;
        switch (type)
        {
            case BoosterType.PlayerDoubleMovementSpeed or BoosterType.PlayerDoubleHarvestRadius
                or BoosterType.PlayerDoubleHarvestSpeed
                or BoosterType.PlayerDoubleDamage or BoosterType.PlayerDoubleAttackRange or BoosterType.PlayerDoubleAttackSpeed
                or BoosterType.PlayerDoubleHP:
                ShowKingAura(time);
                break;
            case BoosterType.WorkerDoubleHarvestResourceSpawn or BoosterType.WorkerDoubleMovementSpeed
                or BoosterType.WorkerDoubleHarvestCarry:
                ShowWorkerAuras(time);
                break;
        }
    }

    void ShowKingAura(float time)
    {
        if (PlayerVFXInstance is { IsActiveInHierarchy: true })
            PlayerVFXInstance.Get<AutoDestroy>()?.Restart(time);
        else if (PlayerController.Instance is { } king)
            PlayerVFXInstance = SpawnAura(GameConfig.PlayerBoostVFX, king.Owner, time);
    }

    void ShowWorkerAuras(float time)
    {
        foreach (var worker in NPCWorkerController.ActiveWorkers)
        {
            if (WorkerVFXIntances.GetValueOrDefault(worker) is not { IsActiveInHierarchy: true })
                WorkerVFXIntances[worker] = SpawnAura(GameConfig.WorkersBoostVFX, worker.Owner, time);
        }
    }
}
