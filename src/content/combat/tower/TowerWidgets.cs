using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The tower's widgets: over its hex on the map, and over each node of a floor.</summary>
public static class TowerWidgets
{
    /// <summary>Nodes stand close: their cards are kept small, and the small look of one out of reach smaller still.</summary>
    const float CardScale = 0.7f;

    /// <summary>The vault's three bonus nodes stand side by side, and their cards of two rewards each must not touch.</summary>
    const float BonusCardScale = 0.67f;

    /// <summary>Large enough to read on the small look of a node out of reach.</summary>
    static readonly TextRole NodeWord = TextRole.Figure with { Size = 58 };

    /// <summary>The rewards that a node shows, with amounts as readable as its words.</summary>
    static readonly RewardController NodeRewards = RewardCells.Cells(TextRole.Number with { Size = NodeWord.Size });

    public static IEnumerable<ContextUIMap> Rows() =>
    [
        new(TowerWorldTileController.WidgetId, WidgetZoom.Of(World, hidesWhenFar: true)), new(TowerNodes.NodeWidget, Node), new(TowerNodes.BonusNodeWidget, BonusNode),
    ];

    static SceneObject World()
    {
        // Small: the tower stands beside the home camp, whose hex must stay free to tap.
        var idle = Bubble(Icon("tower_token", 64).Pulsing().Holding(Badge().Straddling(Anchors.TopRight).As(out var badge)))
            .Tappable(out var focus);
        var locked = Bubble(Row(Icon("lock", 56), Note("UI.Tower.OpensAt"), Figure(out var level)).Spaced(Theme.SmallGap));
        return MapWidgets.TileWidget(out var container, idle.As(out var idleContainer), locked.As(out var lockedContainer))
            .HoldingPointer(MarkerWidgets.WayPointer("tower_token", out var turning).As(out var pointer))
            .With(new WidgetSpot(), new TowerWorldContextUI
            {
                Container = container, DontOverlap = true, OverlapRectCheck = container.Rect, OutOfIndicatorPos = pointer, OutOfIndicatorRot = turning, ShowOnlyInsideHealedLand = false,
                IdleContainer = idleContainer, LockedLevelContainer = lockedContainer, Notification = badge, AutoFocusButton = focus,
                LockedLevel = level,
            });
    }

    static SceneObject Node()
    {
        var card = Card(
                Row(Icon("swords", 64), Text(NodeWord, out _, "UI.Tower.Fight")).Spaced(8).Tight().As(out var fight),
                Row(Icon("chest", 64), Text(NodeWord, out _, "UI.Tower.Chest")).Spaced(8).Tight().As(out var chest),
                Row().Spaced(Theme.SmallGap).Tight().As(out var preview),
                Row(AdButton(out var skip, "UI.Tower.Skip"), Button(out var free, "UI.Tower.SkipFree", Tone.Go)).Tight().As(out var buttons),
                // A long word for it goes on two lines, so that the cards of the two first rooms stay apart.
                Row(Icon("hand", 56).Bobbing(), Text(TextRole.Figure with { Wraps = true }, out _, "UI.Tower.TapToBegin").AtMost(width: 360))
                    .Spaced(8).Tight().As(out var info))
            .Tight().AtMost(width: 640);
        return Widget(out var container, Column(card).Padded(0, 0, 20).Pivoted(Anchors.Bottom).Scaled(CardScale))
            .With(new TowerNodeContextUI
            {
                Container = container, CombatContainer = fight, ChestContainer = chest, RewardPreviewContainer = preview,
                ButtonRootContainer = buttons, InfoContainer = info, CombatRVSkip = skip, CombatFreeSkip = free,
                RewardController = NodeRewards,
            });
    }

    static SceneObject BonusNode()
    {
        var card = Card(
                Chip(Tone.Gold, Icon("store", 48), Number(out var price)).As(out var bought),
                Chip(Tone.Gold, AdIcon(48)).As(out var ad),
                Chip(Tone.Go, Number(out _, "UI.Tower.Free")).As(out var gift),
                Row().Spaced(Theme.SmallGap).Tight().As(out var preview))
            .Tight().AtMost(width: 640);
        card.Require<Image>().BlocksPointer = false;
        return Widget(out var container, Column(card).Padded(0, 0, 20).Pivoted(Anchors.Bottom).Scaled(BonusCardScale))
            .With(new TowerBonusNodeContextUI
            {
                Container = container, IAPContainer = bought, RVContainer = ad, FreeContainer = gift, RewardPreviewContainer = preview,
                RewardController = NodeRewards, Price = price,
            });
    }
}
