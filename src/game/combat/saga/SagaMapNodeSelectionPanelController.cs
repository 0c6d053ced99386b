/*
 * Shows the details of the saga node that was tapped and starts its fight. Display stores the
 * node, and DisplayInternal loads its level row, rebuilds the reward previews and then sets the
 * weapon and state containers from that row. The fight button passes the stored node on to
 * SagaMapPanelController, which changes the scene.
 */
namespace Valdrenn.Combat;

/// <summary>One saga level: what winning it pays, the weapon it brings in, and the fight, if it is the next one.</summary>
public sealed class SagaMapNodeSelectionPanelController : GamePanelController<SagaMapNodeSelectionPanelController>
{
    /// <summary>
    /// Previews spawned by the last display, keyed by their scene object, kept so that the next
    /// display can destroy them.
    /// </summary>
    Dictionary<SceneObject, string> spawnRewardComponents = [];

    public required SceneObject FightContainer { get; init; }
    public required SceneObject LockedContainer { get; init; }
    public required SceneObject CompletedContainer { get; init; }
    public required SceneObject PreviousLevelContainer { get; init; }
    public required SceneObject AbilityUnlockContainer { get; init; }
    public required SceneObject DescriptionContainer { get; init; }
    public required SceneObject HardContainer { get; init; }
    public required RewardController RewardController { get; init; }
    public required SceneObject RewardComponentContainer { get; init; }
    public required Button CloseButton { get; init; }
    public required Button FightButton { get; init; }
    public required Image AbilityUnlockIcon { get; init; }
    public required Label LevelNodeText { get; init; }
    public required Label LevelUnlockText { get; init; }
    public required Label AbilityNameText { get; init; }

    public CombatLevelData? combatLevelData { get; private set; }
    public SagaMapNodeController? sagaMapNodeController { get; private set; }

    public void Display(SagaMapNodeController node)
    {
        // The node has to be stored before the panel opens, because DisplayInternal returns at
        // once without one.
        sagaMapNodeController = node;
        Display();
    }

    public void OnFight()
    {
        if (sagaMapNodeController is { } node)
            SagaMapPanelController.Instance?.Fight(node);
    }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        FightButton.Clicked += OnFight;
    }

    protected override void DisplayInternal()
    {
        if (sagaMapNodeController is not { } node)
            return;
        LevelNodeText.Text = DataLoader.Instance.GetLocalized("UI.Combat.Level", node.levelIndex + 1);
        // The old previews go before the dictionary is replaced; afterwards nothing here would
        // still refer to them, and they would pile up beside the new ones.
        foreach (var preview in spawnRewardComponents.Keys)
            preview.Destroy();
        combatLevelData = DataLoader.Instance.GetCombatLevelData(node.levelIndex);
        spawnRewardComponents = RewardController.BuildRewardList(combatLevelData.winRewards, RewardComponentContainer, false, null)
            .SpawnRewardComponents;
        // Both updates read combatLevelData, so they must come after it is set; run earlier, they
        // would return or show the previous node's level.
        UpdateAbilityState();
        UpdateButtonState();
    }

    void UpdateAbilityState()
    {
        if (combatLevelData is not { } level)
            return;
        // The description is the default, and a weapon found for the level takes its place, so a
        // panel reused for a level without a weapon drops the old icon.
        AbilityUnlockContainer.SetActive(false);
        DescriptionContainer.SetActive(true);
        if (SagaMapNodeController.Weapon(level.weaponUnlock) is { } weapon)
        {
            AbilityUnlockContainer.SetActive(true);
            AbilityUnlockIcon.Sprite = Utils.GetIcon(weapon.Icon);
            AbilityNameText.Text = DataLoader.Instance.GetLocalized(weapon.Name);
            DescriptionContainer.SetActive(false);
        }
        HardContainer.SetActive(level.isHard);
    }

    void UpdateButtonState()
    {
        if (combatLevelData is not { } level || sagaMapNodeController is not { } node)
            return;
        var current = SagaMapPanelController.GetCurrentCombatLevel();
        var lockedByLevel = PlayerLevelXPController.Instance.level < level.unlockLevel;
        LevelUnlockText.Text = $"{level.unlockLevel + 1}";
        // Exactly one of the four conditions holds. With the player level high enough and current
        // at 5, node 5 offers the fight, node 3 is completed and node 7 waits for an earlier
        // level; too low a player level leaves only the lock.
        LockedContainer.SetActive(lockedByLevel);
        FightContainer.SetActive(!lockedByLevel && current == node.levelIndex);
        CompletedContainer.SetActive(!lockedByLevel && node.levelIndex < current);
        PreviousLevelContainer.SetActive(!lockedByLevel && current < node.levelIndex);
    }
}
