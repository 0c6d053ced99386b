namespace Valdrenn.LiveOps;

/// <summary>
/// An offer bought floor by floor from the bottom up. The top floor completes the tower, which ends the offer; some towers
/// then grant a prize of their own. Every activation of the offer starts the climb again.
/// </summary>
public class TreasureTowerPanel : SpecialOfferPanel
{
    SceneObject? towerRenderInstance;

    public required TreasureTowerFloor[] Floors { get; init; }

    /// <summary>A view of the tower, made while the panel is open.</summary>
    public Template? TowerRenderTemplate { get; init; }

    /// <summary>The first floor not yet bought.</summary>
    public int CurrentFloor { get; set; }

    string FloorKey => $"{OfferId}_floor";

    public override void ResetOffer()
    {
        CurrentFloor = 0;
        SaveFloor();
    }

    public void OnFloorPurchased()
    {
        var bought = CurrentFloor++;
        Floors[bought].Refresh();
        if (CurrentFloor < Floors.Length)
            Floors[CurrentFloor].Refresh();
        else
            CompleteTower();
        SaveFloor();
        towerRenderInstance?.SetActive(true);
    }

    protected override void InitPack(SpecialOfferMap map, Action<bool, int> callback)
    {
        map.SpecialOfferData = DataLoader.Instance.GetSpecialOfferData(map.SpecialOfferId);
        CurrentFloor = Database.Instance.GetData(FloorKey, 0);
        for (var i = 0; i < Floors.Length; i++)
            Floors[i].Setup(i, this);
    }

    protected override void BuildRewardList(SpecialOfferMap map)
    {
        foreach (var floor in Floors)
            floor.Refresh();
        StartRoutine(RebuildLayout());
    }

    protected override void DisplayInternal()
    {
        base.DisplayInternal();
        if (towerRenderInstance is null && TowerRenderTemplate is { } view)
            towerRenderInstance = view.Instantiate(Owner);
    }

    protected override void CloseInternal()
    {
        base.CloseInternal();
        towerRenderInstance?.Destroy();
        towerRenderInstance = null;
    }

    /// <summary>The offer ends; a tower bought once never comes back.</summary>
    void SaveFloor() => Database.Instance.SetData(FloorKey, CurrentFloor, save: true);

    protected virtual void CompleteTower()
    {
        EndAsBought();
        Close();
    }

    /// <summary>One step above the average rarity, at most the highest; 1 when there is nothing to average.</summary>
    protected static Rarity StepAbove(IReadOnlyCollection<Rarity> rarities) => rarities.Count == 0
        ? Rarity.Uncommon
        : (Rarity)Math.Clamp((int)(rarities.Sum(rarity => (float)rarity) / rarities.Count) + 1, 0, (int)Rarity.Legendary);

    protected static void GrantPrize(IEnumerable<RewardMap> prize) =>
        RewardPanelController.Required.Reward(prize, canDouble: false);

    protected static Sprite? RarityBox(Rarity rarity) =>
        Array.Find(GameConfig.RarityMap, row => row.Rarity == rarity)?.RarityBox;

    IEnumerator<Wait> RebuildLayout()
    {
        yield return Wait.NextFrame;
        SpecialOfferMap.RewardContainer.Get<UiRect>()?.LayOutNow();
    }
}
