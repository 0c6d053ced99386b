namespace Valdrenn.Combat;

// What a node pays, what its fight is, and what its completion or failure leads to.
public sealed partial class TowerController
{
    /// <summary>The king stands on the node. The floor's last node leads on; any other waits for the next tap.</summary>
    public void MarkNodeComplete(int index)
    {
        if (CurrentSession is not { } session || index < 0 || index >= session.Nodes.Length)
            return;
        session.CurrentNode = index;
        session.ExploredNodes[index] = true;
        if (index == session.Nodes.Length - 1)
        {
            if (session.IsBonus)
                GoToNextFloor();
            else if (Data.GetTowerLayoutData(currentFloor) is { hasBonusFloor: true })
                TowerNextBonusFloorPanel.Instance?.Display();
            else
                TowerNextFloorPanel.Instance?.Display();
            return;
        }
        TowerSelectionController.Instance?.FocusOnNode(index, cache: true, snap: false, delay: 0);
        TowerLayoutController.Instance?.RefreshNodeFlags();
        SaveSession();
        PlayerData.Save();
        OnNodeComplete?.Invoke();
    }

    /// <summary>A lost fight: the climb can only be left. The session stays stored until the player leaves.</summary>
    public void MarkNodeFailed()
    {
        Database.Instance.RemoveData(OldLayoutKey);
        Database.Instance.RemoveData(OldStageKey);
        TowerExitPanel.Instance?.DisplayWithData(CurrentSession?.CollectedRewards ?? [], rollRewards: true, die: true);
    }

    /// <summary>Pays a chest, purchase or ad node: into the bag on a normal floor, straight to the inventory on a bonus one.</summary>
    public void GiveNodeReward(int index)
    {
        if (CurrentSession is not { } session || index < 0 || index >= session.Nodes.Length)
            return;
        if (Data.GetTowerNodeData(session.Nodes[index]) is { rewards.Count: > 0 } node)
        {
            var from = TowerLayoutController.Instance?.GetNodeByIndex(index)?.Position ?? Vector3.Zero;
            var hud = TowerHUD.Instance;
            var to = session.IsBonus ? hud?.ExitButton.Owner : hud?.InventoryButton.Owner;
            foreach (var reward in GetModifiedReward(node))
            {
                if (IconOf(reward.id) is { } icon)
                    SceneCacheController.BurstIconsFromWorld(icon, from, null, to, Math.Min(reward.amount, 10), 0.5f);
                if (session.IsBonus)
                    InventoryController.Instance.AddStacks(reward.id, reward.amount);
                else
                    session.CollectedRewards.Add(reward with { });
            }
        }
        MarkNodeComplete(index);
    }

    static string? IconOf(string id) => Data.GetItemData(id)?.image ?? id switch
    {
        "resources" => "resource_reward",
        "blueprint" => "blueprint_icon",
        _ => null,
    };

    /// <summary>The node's rewards, scaled by the floor's reward multiplier when the node says so.</summary>
    public List<RewardMap> GetModifiedReward(TowerNodeData node)
    {
        if (!node.isScaledByFloor)
            return node.rewards;
        var mult = (Data.GetTowerLayoutData(currentFloor) ?? Data.TowerLayoutData.Values.LastOrDefault())?.rewardMult ?? 1;
        return [.. node.rewards.Select(reward =>
            reward with { amount = (int)MathF.Round(mult * reward.amount, MidpointRounding.ToEven) })];
    }

    /// <summary>
    /// The fight of a node: the saga's first level, or its last for a fight on the floor's last node, at the floor's
    /// difficulty and with nothing to win but the way on.
    /// </summary>
    public CombatLevelData GetCombatLevelData(int index)
    {
        var last = CurrentSession is { Nodes.Length: > 0 } session && index == session.Nodes.Length - 1;
        var level = Data.GetCombatLevelData(last ? int.MaxValue : 1);
        return level.ForTower(DifficultyAt(currentFloor));
    }

    /// <summary>From the floor's row; beyond the last row, on along the slope of the last two.</summary>
    float DifficultyAt(int floor)
    {
        var rows = Data.TowerLayoutData.Values;
        if (rows.LastOrDefault() is not { } lastRow)
            return 1;
        if (floor <= lastRow.floor)
            return Data.GetTowerLayoutData(floor)?.difficultyMult ?? 1;
        var before = Data.GetTowerLayoutData(lastRow.floor - 1) ?? lastRow;
        return lastRow.difficultyMult + (lastRow.difficultyMult - before.difficultyMult) * (floor - lastRow.floor);
    }

    /// <summary>The floor's row, or else the row nearest to it, the first of equals.</summary>
    public TowerLayoutData? GetClosestTowerLayoutData(int floor) =>
        Data.GetTowerLayoutData(floor) ?? Data.TowerLayoutData.Values.MinBy(row => Math.Abs(row.floor - floor));
}
