using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The ad cards of the HUD, the army's ad offer, and the widget that asks for an ad before a pick-up.</summary>
public static class HudCardViews
{
    public const string RVWidget = "rv_context_ui";

    /// <summary>Seconds between two cards, beyond the remote pause.</summary>
    const float AddedDelay = 20;

    const float AddedDelayWhenNoAds = 30;

    public static IEnumerable<ContextUIMap> Widgets() => [new(RVWidget, AdGate)];

    /// <summary>
    /// The cards of the camp and the outposts, in the order in which they are offered. They stand low in the left column,
    /// above the store: a building's card opens above the king, who stays in the screen's middle, and its buttons would lie
    /// under a card in the column's top.
    /// </summary>
    public static SceneObject Camp() => Controller(Dock.BottomLeft,
        Amounted(card => new DynamicHUDRVResource
        {
            Icon = card.Icon, AmountText = card.Amount, OnSelectButton = card.Button, TimerText = card.Timer,
            TimerSlider = card.Bar, RVIconContainer = card.Ad,
        }),
        Amounted(card => new DynamicHUDBuildingOrderResourceRV
        {
            Icon = card.Icon, AmountText = card.Amount, OnSelectButton = card.Button, TimerText = card.Timer,
            TimerSlider = card.Bar, RVIconContainer = card.Ad,
        }),
        Amounted(card => new DynamicHUDRVPotion
        {
            Icon = card.Icon, AmountText = card.Amount, OnSelectButton = card.Button, TimerText = card.Timer,
            TimerSlider = card.Bar, RVIconContainer = card.Ad,
        }),
        Pictured(Row(Icon("boot", 80), Icon("axe", 64)).Tight(), card => new DynamicHUDPlayerHarvest
        {
            OnSelectButton = card.Button, TimerText = card.Timer, TimerSlider = card.Bar, RVIconContainer = card.Ad,
            GiveForFreeIfNoAds = true,
        }),
        Pictured(Row(Icon("worker", 80), Icon("clock", 60)).Tight(), card => new DynamicHUDWorkerHarvest
        {
            OnSelectButton = card.Button, TimerText = card.Timer, TimerSlider = card.Bar, RVIconContainer = card.Ad,
        }));

    /// <summary>The heal of a fight. The fight says when its stage is won, and how its field is cleared.</summary>
    public static SceneObject Combat(Func<bool> isLevelKillsDone, Action clearEnemies) => Controller(Dock.TopLeft,
        Pictured(Row(Icon("heart", 92), Icon("swords", 60)).Tight(), card => new DynamicHUDRVCombatHP
        {
            OnSelectButton = card.Button, TimerText = card.Timer, TimerSlider = card.Bar, RVIconContainer = card.Ad,
            IsLevelKillsDone = isLevelKillsDone, ClearEnemies = clearEnemies,
        }));

    /// <summary>Troops for an ad, beside the troop counter, to which they fly.</summary>
    public static SceneObject Army(TroopCountHUD troopCounter)
    {
        var offer = Box(SmallButton(out var button, Tone.Gold, AdIcon(56), Icon("troops", 64), Number(out var count)))
            .Named("Army ad");
        return offer.With(new ArmyRVHUD
        {
            Container = offer, ArmyRVButton = button, ArmyRVCounter = count, TroopCounter = troopCounter,
        });
    }

    static SceneObject Controller(Dock dock, params DynamicRVItemMap[] cards) =>
        Box([.. cards.Select(card => card.DynamicHUDRVItem.Owner)]).Named("Ad cards")
            .With(new DynamicHUDRVController
            {
                DynamicRVItemMaps = cards, AddedDelay = AddedDelay, AddedDelayWhenNoAds = AddedDelayWhenNoAds,
            })
            .Docked(dock, order: 60);

    readonly record struct CardParts(Button Button, Label Timer, Slider Bar, SceneObject Ad, Image Icon, Label Amount);

    static DynamicRVItemMap Amounted(Func<CardParts, DynamicHUDRVItem> make)
    {
        var picture = Column(Icon(out var icon, 84), Figure(out var amount)).Spaced(-2);
        return Card(picture, icon, amount, make);
    }

    static DynamicRVItemMap Pictured(SceneObject picture, Func<CardParts, DynamicHUDRVItem> make) =>
        Card(picture, null, null, make);

    // What it gives, the mark of the ad, and a bar that runs down.
    static DynamicRVItemMap Card(SceneObject picture, Image? icon, Label? amount, Func<CardParts, DynamicHUDRVItem> make)
    {
        var card = UiKit.Card(
                Box(picture, AdIcon(52).Straddling(Anchors.TopRight, 6, 6).LyingOnParent().As(out var ad)).Sized(190, 130),
                Row(Bar(out var bar, Tone.Gold, height: 24).Growing(), SmallFigure(out var timer)).Tight().Sized(width: 196))
            .Padded(14, 14, 24)
            .Tappable(out var button).PoppingIn().Named("Ad card");
        var parts = new CardParts(button, timer, bar, ad, icon ?? new Image(), amount ?? timer);
        return new() { DynamicHUDRVItem = card.Add(make(parts)) };
    }

    static SceneObject AdGate() =>
        Widget(out var container,
                Bubble(
                    AdButton(out var ad, "UI.Chest.Open"),
                    Button(out var free, "UI.Chest.Free", Tone.Go)))
            .With(new RVContextUI { Container = container, RVButton = ad, FreeButton = free });
}
