namespace Valdrenn.Content;

/// <summary>Every object template by id. A feature lists its own in a file of its own, and adds one line here.</summary>
public static class TemplateCatalog
{
    public static ObjectTemplateMap Create() => new(
    [
        .. GuideTemplates.Rows(),
        .. QuestTemplates.Rows(),
        .. KingTemplates.Rows(),
        .. MountTemplates.Rows(),
        .. WorkerTemplates.Rows(),
        .. EnemyTemplates.Rows(),
        .. ProjectileTemplates.Rows(),
        .. ProduceTemplates.Rows(),
        .. ChestTemplates.Rows(),
        .. CombatEnemies.Rows(),
        .. CombatPickups.Rows(),
        .. ExplorerTemplates.Rows(),
        .. TowerTemplates.Rows(),
        .. SabotagePresets.KeyRows(),
        .. MergeBoardTemplates.Rows(),
    ]);
}
