/*
 * Builds the map screen's troop counter, the card docked with it, the army dialog and the button
 * home. The widget helpers hand out their parts through out variables while a tree is put
 * together, and the component's initialiser then takes them, so a part has to be made earlier than
 * the component that receives it. MapScene adds the results of Army and CampButton to its HUD.
 */
using static Valdrenn.Content.UiKit;

namespace Valdrenn.Content;

/// <summary>The army on the HUD and its panel, and the way home.</summary>
public static class MapHud
{
    /// <summary>The troop counter, its offer of troops for an ad just under it, and the army panel.</summary>
    public static Scene Army()
    {
        // Kept in a variable because the card needs the very TroopCountHUD that sits on this
        // counter; calling TroopCounter again would make a second one.
        var counter = TroopCounter();
        return [counter, HudCardViews.Army(counter.Require<TroopCountHUD>()).Docked(Dock.TopRight, order: 6), ArmyPanelView()];
    }

    /// <summary>Sails home from the map.</summary>
    public static SceneObject CampButton() =>
        HudButton(out var button, "keep", "UI.Map.Home", Tone.Go).Named("Home")
            .With(new CampButtonHUD { Button = button })
            .Docked(Dock.BottomLeft, order: 10);

    static SceneObject TroopCounter() =>
        Counter("troops", out var count).Tappable(out var button).Named("Troops").As(out var counter)
            .Docked(Dock.TopRight, order: 5)
            .With(new TroopCountHUD { Container = counter, Button = button, TroopText = count });

    static SceneObject ArmyPanelView()
    {
        // The variable regen takes only the row of gain and time, not the card round it, so
        // ArmyPanel gets that row apart from the note below.
        var regrowth = Card(
                Row(Icon("troops", Theme.MediumIcon), Figure(out var gain), Icon("clock", Theme.SmallIcon), Figure(out var time))
                    .Spaced(Theme.SmallGap).Tight().As(out var regen),
                Note(out var regenText).AtMost(width: 700)).Wide();
        // This block and the two after it all go into the dialog together; each is also handed to
        // ArmyPanel as a container of its own.
        var refill = Column(
                Note("UI.Army.Refill"),
                PriceButton(out var refillButton, out var price, "UI.Army.RefillButton")).Tight().As(out var cooldown);
        var full = Row(Icon("check", Theme.SmallIcon), Body("UI.Army.Full")).Tight().As(out var max);
        var locked = Row(Icon("lock", Theme.SmallIcon), Note("UI.Army.Locked"), Figure(out var lockLevel)).Tight().As(out var lockedState);
        var pack = SmallButton(out var doubleArmy, Tone.Gold, Icon("troops", Theme.SmallIcon), Tag("UI.Map.DoubleArmy"));
        return WideDialog(out var container,
                Title("UI.Army.Title"),
                CloseButton(out var close),
                Row(Icon("troops", Theme.HugeIcon), Text(TextRole.Figure with { Size = 62 }, out var amounts)).Spaced(Theme.Gap).Tight(),
                regrowth, refill, full, locked, pack)
            .Named("Army")
            .With(new ArmyPanel
            {
                Container = container.Owner, AnimationTime = 0.2f,
                GainAmount = gain, GainTime = time, ArmyAmounts = amounts, LockLevel = lockLevel, RegenerationText = regenText,
                CooldownContainer = cooldown, ArmyRegenContainer = regen, LockedState = lockedState, MaxState = max,
                RefillHCButton = refillButton, CloseButton = close, DoubleArmyRegenButton = doubleArmy, HCCostLabel = price,
            });
    }
}
