/*
 * Shows one offered weapon level or tome and hands it to the run when it is taken. An Init
 * overload fills the labels and keeps the offer; AddAbility later reads it back to decide what to
 * add. A click goes through OnSelect, which adds the ability and closes the selection panel, while
 * a take-all calls AddAbility on each card directly.
 */
namespace Valdrenn.Combat;

/// <summary>A card that offers one ability: a weapon, or the next level of one, or a tome.</summary>
public sealed class CombatAbilityComponent : Component
{
    const float IntroSeconds = 0.3f;

    public required FadeGroup ContainerCanvas { get; init; }
    public required Button SelectButton { get; init; }
    public required Image Icon { get; init; }
    public required Label Name { get; init; }
    public required Label Description { get; init; }
    public required Label Level { get; init; }

    /// <summary>Shown for an ability that is new to the run.</summary>
    public required SceneObject NewContainer { get; init; }

    /// <summary>Shown for one at its last level.</summary>
    public required SceneObject MaxContainer { get; init; }

    /// <summary>
    /// Each Init sets one of these two properties and clears the other, so a card never holds both
    /// a weapon and a tome.
    /// </summary>
    public CombatWeaponData? CombatWeaponData { get; private set; }
    public CombatTomeData? CombatTomeData { get; private set; }

    static RoguelikeCombatController? Run => RoguelikeCombatController.Instance;
    static GameConfig GameConfig => AssetSingleton<GameConfig>.Instance;
    static DataLoader Data => DataLoader.Instance;

    public static string AndString() => $" {Data.GetLocalized("Ability.Generic.And")} ";

    public static string GetText(string key, int number) => Data.GetLocalized(key, number);

    /// <summary>What the level adds to the one before it, part by part.</summary>
    public static string GetCombatWeaponUpgradeDescription(CombatWeaponData data)
    {
        // Without an entry for the level below there is nothing to compare with, and the text
        // stays empty.
        if (Data.GetCombatWeaponData(data.type, data.level - 1) is not { } before)
            return "";
        List<string> parts = [];
        // A part is added only for a stat that improves, so equal or worse values go unmentioned.
        // Gains are relative to the level before: damage from 20 to 26 gives 6 / 20, shown as 30.
        // A previous value of 0 gives 0 instead of dividing by it.
        if (before.damage < data.damage)
            parts.Add(GetText("Ability.Upgrade.Damage", Percent(data.damage - before.damage, before.damage)));
        if (before.projectileCount < data.projectileCount)
            parts.Add(GetText("Ability.Upgrade.Projectile", data.projectileCount - before.projectileCount));
        // A cooldown improves by falling, so the operands are swapped to keep the gain positive:
        // from 10 to 8 gives 20.
        if (data.cooldown < before.cooldown)
            parts.Add(GetText("Ability.Upgrade.Cooldown", Percent(before.cooldown - data.cooldown, before.cooldown)));
        if (data.duration > before.duration)
            parts.Add(GetText("Ability.Upgrade.Duration", Percent(data.duration - before.duration, before.duration)));
        if (data.AoE > before.AoE)
            parts.Add(GetText("Ability.Upgrade.Area", Percent(data.AoE - before.AoE, before.AoE)));
        if (data.speed > before.speed)
            parts.Add(GetText("Ability.Upgrade.Speed", Percent(data.speed - before.speed, before.speed)));
        return string.Join(AndString(), parts);
    }

    public static string GetTomeDescription(CombatTomeData tome)
    {
        List<string> parts = [];
        Add(tome.projectileSpeedMult, "Tome.AbilitySpeed.Desc");
        // This bonus is a whole number of projectiles, so it skips Add, which would multiply it by
        // 100.
        if (tome.projectileCountAdd > 0)
            parts.Add(GetText("Tome.Headhunter.Desc", tome.projectileCountAdd));
        Add(tome.cooldownMult, "Tome.Cooldown.Desc");
        Add(tome.AoEMult, "Tome.Expand.Desc");
        Add(tome.damageMult, "Tome.Damage.Desc");
        Add(tome.hpRegenAdd, "Tome.HealthRegen.Desc");
        Add(tome.movementSpeedMult, "Tome.Movement.Desc");
        Add(tome.hpMult, "Tome.MaxHealth.Desc");
        Add(tome.xpMult, "Tome.XPCharm.Desc");
        Add(tome.collectRangeMult, "Tome.XPMagnet.Desc");
        return string.Join(AndString(), parts);

        // Turns a fraction into a whole percentage, so 0.25 becomes 25. The cast drops any
        // remainder, and unlike weapon gains the result is not rounded to tens. Zero and negative
        // bonuses are left out of the text.
        void Add(float value, string key)
        {
            if (value > 0)
                parts.Add(GetText(key, (int)(value * 100)));
        }
    }

    public void Init(CombatWeaponData data, bool interactable)
    {
        (SelectButton.Interactable, CombatWeaponData, CombatTomeData) = (interactable, data, null);
        // Comparing with true also covers a missing run, in which case the weapon counts as new.
        NewContainer.SetActive(Run?.HasCombatWeapon(data.type) != true);
        var weapon = GameConfig.CombatWeaponControllers.FirstOrDefault(weapon => weapon.Type == data.type);
        Icon.Sprite = Utils.GetIcon(weapon?.Icon ?? "");
        Name.Text = Data.GetLocalized(weapon?.Name ?? "");
        // Level 0 is the first level and has no gain to describe, so it shows the weapon's general
        // description instead.
        Description.Text = data.level == 0 ? Data.GetLocalized(weapon?.Description ?? "") : GetCombatWeaponUpgradeDescription(data);
        Level.Text = $"{data.level + 1}";
        MaxContainer.SetActive(Data.GetCombatWeaponData(data.type, data.level + 1) is null);
    }

    public void Init(CombatTomeData tome, bool interactable)
    {
        (SelectButton.Interactable, CombatWeaponData, CombatTomeData) = (interactable, null, tome);
        var active = Run?.GetActiveCombatTome(tome.id);
        NewContainer.SetActive(active is null);
        Icon.Sprite = Utils.GetIcon(tome.icon);
        Name.Text = Data.GetLocalized(tome.name);
        Description.Text = GetTomeDescription(tome);
        // The held level counts from zero and the card offers the one after it, hence the 2: a
        // tome held at stored level 3 shows as 4 in the strip and as 5 here.
        Level.Text = active is null ? "1" : $"{active.level + 2}";
        MaxContainer.SetActive(active is not null && active.level >= GameConfig.CombatTomeSoftMaxLevel);
    }

    /// <summary>Fades in after the delay, and pops.</summary>
    public void AnimateIntro(float delay)
    {
        (ContainerCanvas.Alpha, ContainerCanvas.Interactable) = (0, false);
        // The group takes no input until the fade starts, so a card still waiting out its delay
        // cannot be picked unseen.
        Tween.Value(0, 1, IntroSeconds, alpha => ContainerCanvas.Alpha = alpha).After(delay).Unscaled().On(Owner)
            .OnStart(() => ContainerCanvas.Interactable = true)
            .OnComplete(() => Sounds.Play("pop"));
    }

    public void OnSelect()
    {
        // The ability must be added before the panel closes, because Close may deal the next hand
        // at once, destroying this card and drawing offers from what the run holds by then.
        AddAbility();
        CombatAbilitySelectionPanelController.Instance?.Close();
        Haptics.Light();
    }

    public void AddAbility()
    {
        if (Run is not { } run)
            return;
        if (CombatTomeData is { } tome)
            run.AddCombatTome(tome, 1);
        else if (CombatWeaponData is { } weapon)
            run.AddCombatWeaponController(weapon.type, weapon.level);
    }

    protected override void OnCreate() => SelectButton.Clicked += OnSelect;

    /// <summary>Rounded to tens, as the cards show it.</summary>
    static int Percent(float gain, float from) => from == 0 ? 0 : ConversionUtils.MRound((int)(gain / from * 100), 10);
}
