/*
 * Shows one warlord's reward, gear set and entry buttons, and starts or resumes his conflict.
 * DisplayWith is the way in: it stores the row, fills the labels, gear and reward, picks the
 * buttons by scene and campaign state, and only then displays the panel. The buttons hand over to
 * WarlordController, which changes the scene.
 */
namespace Valdrenn.WorldMap;

/// <summary>One warlord: his portrait, what beating him pays, the gear that his fight asks or rewards, and the way in.</summary>
public sealed class WarlordPanel : GamePanelController<WarlordPanel>
{
    WarlordData? warlordData;
    RewardControllerResults? rewardResults;

    public required Label TitleLabel { get; init; }
    public required Button StartSiegeButton { get; init; }
    public required Button ContinueSiegeButton { get; init; }
    public required Button StartCombatButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Image WarlordIcon { get; init; }
    public required SceneObject RewardContainer { get; init; }
    public required RewardController RewardController { get; init; }
    public required SceneObject[] SetBonusActiveContainer { get; init; }
    public required SetHolder SetBonusHolder { get; init; }
    public required Label SetBonusActiveLabel { get; init; }
    public required Label SetBonusInactiveLabel { get; init; }
    public required Label SetBonusEquippedLabel { get; init; }
    public required SceneObject SetBonusActive { get; init; }
    public required SceneObject SetBonusInactive { get; init; }
    public required SceneObject[] SetRequirementActiveContainer { get; init; }
    public required SetHolder SetRequirementHolder { get; init; }
    public required Label SetRequirementEquippedLabel { get; init; }

    public WarlordData? WarlordData => warlordData;

    static WarlordController Campaign => WarlordController.Instance;

    public void DisplayWith(WarlordData row)
    {
        warlordData = row;
        TitleLabel.Text = row.GetName();
        WarlordIcon.Sprite = DataLoader.Instance.GetIcon($"Characters/{row.icon}");
        RefreshSetState();

        // The cells built for the previous display are destroyed first, or they would pile up in
        // the container beside the new ones. At the first display there are no results yet, and
        // the loop runs over nothing.
        foreach (var cell in rewardResults?.SpawnRewardComponents.Keys ?? Enumerable.Empty<SceneObject>())
            cell.Destroy();
        rewardResults = RewardController.BuildRewardList(row.reward, RewardContainer, rollRewardDrop: false);

        // One entry button shows at a time: the fight inside the siege scene, elsewhere either
        // start or continue. So a warlord in progress shows continue on the map, but the fight
        // once in the siege.
        var (inSiege, inProgress) = (Scenes.Active == SceneNames.Siege, Campaign.IsInProgress(row));
        StartSiegeButton.Owner.SetActive(!inSiege && !inProgress);
        ContinueSiegeButton.Owner.SetActive(!inSiege && inProgress);
        StartCombatButton.Owner.SetActive(inSiege);
        // A required set must be worn in full to start the siege or the fight. Continuing is not
        // held back, as the fight's button asks again in the siege.
        var allowed = !row.HasSetRequirement() || InventoryController.Instance.IsGearSet(row.setReq, out _, out _);
        StartSiegeButton.Interactable = StartCombatButton.Interactable = allowed;
        Display();
    }

    protected override void InitPanel()
    {
        StartSiegeButton.Clicked += OnStartSiege;
        ContinueSiegeButton.Clicked += OnContinueSiege;
        StartCombatButton.Clicked += OnStartCombat;
        CloseButton.Clicked += Close;
    }

    /// <summary>
    /// The requirement and the bonus exclude each other: a warlord who asks for a set shows only
    /// that set and its count, any other shows the bonus set and what it gives.
    /// </summary>
    void RefreshSetState()
    {
        if (warlordData is not { } row)
            return;
        var required = row.HasSetRequirement();
        Array.ForEach(SetRequirementActiveContainer, shown => shown.SetActive(required));
        Array.ForEach(SetBonusActiveContainer, shown => shown.SetActive(!required));
        var inventory = InventoryController.Instance;
        if (required)
        {
            SetRequirementHolder.Setup(row.setReq, [], showFullSet: true);
            inventory.IsGearSet(row.setReq, out var equipped, out var total);
            SetRequirementEquippedLabel.Text = DataLoader.Instance.GetLocalized("UI.Label.ZuvavidiTowerEquipped", equipped, total);
            return;
        }
        var bonus = inventory.GetBonusGearSet();
        SetBonusHolder.Setup(bonus, [], showFullSet: false);
        // The call gives both the verdict and the counts: the verdict picks the active or inactive
        // part, the counts fill the equipped label.
        var worn = inventory.IsGearSet(bonus, out var pieces, out var size);
        SetBonusActive.SetActive(worn);
        SetBonusInactive.SetActive(!worn);
        SetBonusEquippedLabel.Text = DataLoader.Instance.GetLocalized("UI.Label.ZuvavidiTowerEquipped", pieces, size);
        // The config holds shares, so 0.15 reads as 15. Rounding comes before the cast, which cuts
        // decimals off and would turn a product just under 15 into 14.
        var (damage, health) = ((int)MathF.Round(GameConfig.GearSetDamageBonus * 100), (int)MathF.Round(GameConfig.GearSetHealthBonus * 100));
        SetBonusActiveLabel.Text = SetBonusInactiveLabel.Text = DataLoader.Instance.GetLocalized("UI.Label.DamageHealthBoost", damage, health);
    }

    void OnStartSiege()
    {
        if (warlordData is not { } row)
            return;
        // The conflict must exist before the journey, because the sabotage's setup reads the
        // ongoing conflict while the scene changes and gives up without one. This replaces any
        // other conflict and begins at sabotage 0.
        Campaign.AttackWarlord(row);
        Campaign.EnterSabotageForOngoingConflict();
    }

    static void OnContinueSiege() => Campaign.ContinueOngoingConflict();

    /// <summary>
    /// The fight takes its warlord from the ongoing conflict, not from the row held here.
    /// </summary>
    static void OnStartCombat() => Campaign.EnterCombatForOngoingConflict();
}
