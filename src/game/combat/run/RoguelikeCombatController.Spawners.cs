/*
 * Readies the config's spawners for the level; OnCreateSingleton calls both methods once LevelData
 * is set, and UpdateCombatLevel ticks the spawners afterwards.
 */
namespace Valdrenn.Combat;

// The pick-ups and special enemies that a level names.
public sealed partial class RoguelikeCombatController
{
    readonly List<CollectableSpawnScriptable> collectableSpawners = [];

    void InitCollectable()
    {
        foreach (var spawner in GameConfig.CollectableSpawnScriptables)
        {
            if (!LevelData.availableCollectables.Contains(spawner.CollectableSpawnTemplateId))
                continue;
            collectableSpawners.Add(spawner);
            spawner.Init();
        }
    }

    void InitSpecialEnemies()
    {
        foreach (var spawner in GameConfig.RoguelikeNPCEnemySpawnerScriptable)
        {
            spawner.Init();
            // Set for unnamed spawners too, as UpdateCombatLevel ticks all of them from the
            // config.
            spawner.SetActive(LevelData.specialEnemies.Contains(spawner.TemplateId));
        }
    }
}
