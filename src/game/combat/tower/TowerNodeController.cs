/*
 * Draws one node of a tower floor and runs what happens when it is entered. Initialize comes
 * first: it stores the data, builds the look, base and link lines, and subscribes to
 * OnNodeComplete, so each completion repaints the node until OnRemove unsubscribes. The repainting
 * derives everything from IsExplored, IsPassed and the layout's current state. Select branches on
 * the data's type: purchases and ads end in EnterChest followed by Layout.MoveKing, while a fight
 * leaves for the combat scene.
 */
namespace Valdrenn.Combat;

/// <summary>
/// A node of a floor: a chest opened at once, a fight, a purchase or an ad. It can be entered while it is linked from the
/// node the king stands on, and shows whether it is explored, passed by or within reach.
/// </summary>
public sealed class TowerNodeController : Component
{
    const float ColourTime = 0.35f;

    SceneObject? visual;
    TowerNodeBaseVisual? baseVisual;
    /// <summary>
    /// Runs parallel to NextLinks: the line at i leads to NextLinks[i], and RefreshLines colours it
    /// by that pairing. It stays empty when there is no line template.
    /// </summary>
    readonly List<ArrowDirectionController> linkVisuals = [];

    /// <summary>The nodes reachable from this one.</summary>
    public TowerNodeController[] NextLinks { get; set; } = [];

    /// <summary>The node's row of the node sheet.</summary>
    public string Id { get; set; } = "";

    /// <summary>Seen before it can be reached.</summary>
    public bool IsAlwaysRevealed { get; set; }

    /// <summary>
    /// Null until Initialize, or if that was given none; the node then has no look, and Select only
    /// plays its click.
    /// </summary>
    public TowerNodeData? Data { get; private set; }
    public bool IsExplored { get; set; }

    /// <summary>A branch beside a node that the king has left.</summary>
    public bool IsPassed { get; set; }

    /// <summary>
    /// Matched against the session's CurrentNode, so it counts along the path. The node at 0 gets a
    /// base but no look.
    /// </summary>
    public int Index { get; set; }

    public SceneObject? Visual => visual;

    static TowerLayoutController Layout => TowerLayoutController.Required;

    /// <summary>
    /// Its widget shows while the node is not explored and is within reach, always revealed, or a chest beside the path.
    /// </summary>
    public bool ShowsWidget(bool active) =>
        !IsExplored && (active || IsAlwaysRevealed || (IsPassed && Data?.type != TowerNodeType.Combat));

    /// <summary>Takes the place of the other node in the path, where one preset joins the next.</summary>
    public void CopyDataFrom(TowerNodeController other) =>
        (Id, IsAlwaysRevealed, NextLinks) = (other.Id, other.IsAlwaysRevealed, other.NextLinks);

    /// <summary>
    /// Index and NextLinks must be set before this call, because the look and the lines are built
    /// from them here; a later CopyDataFrom would not redraw the lines.
    /// </summary>
    public void Initialize(TowerNodeData? data)
    {
        Data = data;
        visual = LoadVisual();
        baseVisual = AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(TowerLayoutController.NodeBaseTemplate)?
            .Instantiate(Owner, Position).Require<TowerNodeBaseVisual>();
        // The count check keeps a repeated call from laying a second set of lines over the first.
        if (NextLinks.Length > 0 && linkVisuals.Count == 0
            && AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(TowerLayoutController.LinkLineTemplate) is { } line)
        {
            foreach (var next in NextLinks)
            {
                var link = line.Instantiate(Owner.Parent).Require<ArrowDirectionController>();
                link.UpdateArrow(Position, next.Position);
                linkVisuals.Add(link);
            }
        }
        RefreshVisualVisibility();
        TowerController.Required.OnNodeComplete += RefreshVisualVisibility;
    }

    SceneObject? LoadVisual()
    {
        if (Index == 0 || Data is not { } data)
            return null;
        // A non-empty custom template wins; otherwise fights take the combat look, and chests,
        // purchases and ads share the chest look.
        var id = data.customTemplate is { Length: > 0 } custom ? custom
            : data.type == TowerNodeType.Combat ? TowerLayoutController.CombatTemplate : TowerLayoutController.ChestTemplate;
        return AssetSingleton<ObjectTemplateMap>.Instance.GetTemplate(id)?.Instantiate(Owner, Position);
    }

    public void RefreshVisualVisibility()
    {
        if (!IsAlive)
            return;
        var active = Layout.IsNodeActive(this);
        var revealed = IsAlwaysRevealed && !IsExplored;
        // An explored node keeps its look only while active. An unexplored one shows it when
        // active, always revealed or passed by.
        var shown = active || revealed || (!IsExplored && IsPassed);
        if (visual is { } look && look.IsActive != shown)
            look.SetActive(shown);
        if (baseVisual is { } stone)
        {
            // The cover is for nodes still unknown: unexplored, not passed, out of reach and not
            // always revealed. An explored node can thus have neither look nor cover, just its
            // base.
            var hidden = !shown && !IsExplored && !IsPassed;
            if (stone.UnrevealedContainer.IsActive != hidden)
                stone.UnrevealedContainer.SetActive(hidden);
            if (stone.ActiveVFX.IsActive != active)
                stone.ActiveVFX.SetActive(active);
        }
        RefreshLines();
    }

    public void RefreshLines()
    {
        var current = Layout.Session.CurrentNode == Index;
        var own = Layout.OwnColor(current);
        var explored = Layout.ExploredColorOfFloor;
        for (var i = 0; i < linkVisuals.Count && i < NextLinks.Length; i++)
        {
            var line = linkVisuals[i].LineRenderer;
            // Both ends must be explored for the explored colour. A line from an explored node to
            // an unexplored one keeps the node's own colour, which depends on whether the king
            // stands here.
            var target = IsExplored && NextLinks[i].IsExplored ? explored : own;
            if (Differs(line.StartColor, target))
            {
                // The running fade is cancelled first, or two tweens would write the same colour.
                // The new one starts from the colour reached so far, so there is no jump.
                Tween.Cancel(line.Owner);
                Tween.Value(line.StartColor, target, ColourTime, colour => (line.StartColor, line.EndColor) = (colour, colour))
                    .On(line.Owner);
            }
        }
        if (baseVisual?.Base is { } stone && (IsExplored ? explored : own) is var tint && Differs(stone.Color, tint))
        {
            Tween.Cancel(stone.Owner);
            Tween.Value(stone.Color, tint, ColourTime, colour => stone.Color = colour).On(stone.Owner);
        }
    }

    /// <summary>
    /// Squared distance over the four channels, so the threshold is a distance of 0.00001. A
    /// channel off by 0.001 gives 0.000001 and counts; smaller rounding noise starts no tween.
    /// </summary>
    static bool Differs(Color a, Color b) =>
        (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B) + (a.A - b.A) * (a.A - b.A) >= 1e-10f;

    /// <summary>Enters the node, by its kind.</summary>
    public void Select()
    {
        Sounds.Play("button_click");
        switch (Data?.type)
        {
            case TowerNodeType.Chest:
                EnterChest();
                break;
            case TowerNodeType.Combat:
                EnterCombat();
                break;
            case TowerNodeType.IAP:
                EnterIAP();
                break;
            case TowerNodeType.RV:
                EnterRV();
                break;
        }
    }

    /// <summary>
    /// Purchases and ads end here too. It does not move the king; their callbacks do that
    /// afterwards.
    /// </summary>
    public void EnterChest()
    {
        Sounds.Play("success");
        Haptics.Medium();
        TowerController.Required.GiveNodeReward(Index);
    }

    /// <summary>The node's fight, in the arena, back to this floor.</summary>
    public void EnterCombat()
    {
        var index = Index;
        // Input stays off until the fade's callback restores it, so no other node can be tapped
        // while the screen darkens.
        Utils.SetInputState(false);
        LoadingScreen.Required.Fade(true, () =>
        {
            PlayerData.Save();
            Utils.SetInputState(true);
            DynamicHUDRVCombatHP.StaticShow = false;
            SceneCacheController.ActiveSceneType = SceneType.RoguelikeCombat;
            SceneCacheController.CalculateStatsForBonusGearSet = true;
            // The fight's setup crosses the scene change in static members, so all of it is set
            // before the load. Scenes.Active has to be read while the floor is still the active
            // scene, since it is where the fight returns to.
            TowerController.AttemptedNode = index;
            RoguelikeCombatController.ModeId = "tower";
            RoguelikeCombatController.LoadLevelWhenLeaving = Scenes.Active;
            RoguelikeCombatController.CombatLevelData = TowerController.Required.GetCombatLevelData(index);
            Scenes.Load(SceneNames.Combat);
        });
    }

    /// <summary>
    /// Without a ready store, a connection and a product id, it shows the connection error instead
    /// of starting a purchase.
    /// </summary>
    public void EnterIAP()
    {
        if (IAPManager.Initialized && InternetConnectivityCheck.Instance.IsAvailable() && Data?.iapId is { } product)
            IAPManager.Required.Purchase(product, (purchased, _) =>
            {
                if (!purchased || !IsAlive)
                    return;
                EnterChest();
                Layout.MoveKing();
            });
        else
            ConfirmationPanel.Required.ShowLocalized("UI.Confirm.ErrorTitle", "UI.Confirm.ErrorConnect");
    }

    /// <summary>
    /// With the no-ads privilege active the reward comes at once; otherwise it waits for the ad's
    /// completion callback.
    /// </summary>
    public void EnterRV()
    {
        if (Ads.IsRoyalNoAdsActive())
            OnRVCompleted();
        else
            Ads.ShowRewardedAd($"battle_tower_{Data?.id}", OnRVCompleted);
    }

    public void OnRVCompleted()
    {
        EnterChest();
        Layout.MoveKing();
    }

    protected override void OnRemove()
    {
        // Instance rather than Required, because the tower controller may already be gone when the
        // node is removed.
        if (TowerController.Instance is { } tower)
            tower.OnNodeComplete -= RefreshVisualVisibility;
    }
}
