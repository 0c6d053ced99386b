namespace Valdrenn.Content;

/// <summary>Every world widget by id. A feature lists its own in a file of its own, and adds one line here.</summary>
public static class WidgetCatalog
{
    public static ContextUIConfiguration Create() => new(
    [
        .. FloatingTextViews.Rows(),
        .. QuestWidgets.Rows(),
        .. CampWidgets.Rows(),
        .. FightWidgets.Rows(),
        .. KingWidgets.Rows(),
        .. ChestWidgets.Rows(),
        .. GoldenTreeTemplates.Widgets(),
        .. CageTemplates.Widgets(),
        .. TraderTemplates.Widgets(),
        .. SagaViews.Rows(),
        .. PromptViews.Widgets(),
        .. HudCardViews.Widgets(),
        .. MapWidgets.Rows(),
        .. TowerWidgets.Rows(),
        .. WarlordWidgets.Rows(),
        .. MergeBoardWidgets.Rows(),
    ]);
}
