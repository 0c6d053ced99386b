namespace Valdrenn.LiveOps;

/// <summary>
/// The timed offers that run, with a HUD label each. Their time runs on while the game is closed. Their panels wait in a
/// queue and open one at a time, whenever no other panel is open.
/// </summary>
public sealed class SpecialOffersController : SceneSingleton<SpecialOffersController>
{
    const string ActiveOffersKey = "active_offers";
    const string StampKey = "active_offer_time";
    const int MostOffers = 3;

    readonly List<SpecialOfferPanel> offerPanels = [];
    readonly List<SpecialOfferPanel> offerDisplayQueue = [];
    readonly List<SpecialOfferHUDLabel> labels = [];

    /// <summary>Set when the first scene that holds the offers unloads.</summary>
    public static bool ShownFirstTime { get; private set; }

    public required Template SpecialOfferHUDLabelTemplate { get; init; }

    /// <summary>The parent of the labels. Its fade group hides them while the HUD is veiled.</summary>
    public required SceneObject SpecialOfferHUDLabelContainer { get; init; }

    public IReadOnlyList<SpecialOfferPanel> SpecialOfferPanels => offerPanels;
    public IReadOnlyList<SpecialOfferHUDLabel> SpecialOfferHUDLabels => labels;
    public IReadOnlyList<SpecialOfferPanel> OfferDisplayQueue => offerDisplayQueue;

    /// <summary>The panel last taken from the queue.</summary>
    public SpecialOfferPanel? DisplayingOffer { get; private set; }

    public List<ActiveSpecialOffer> ActiveSpecialOffers { get; private set; } = [];

    static DataLoader Data => DataLoader.Instance;

    /// <summary>Whether the player already owns the offer's product, which only a lasting product can be.</summary>
    public static bool IsOwned(string offerId) => Purchases.IsOwned(offerId);

    public static bool CanDisplayOffer(string offerId) => !Database.Instance.GetData($"dont_display_offer_{offerId}", false);

    public void ShowOffer(string offerId)
    {
        if (offerPanels.Find(panel => panel.OfferId == offerId) is { } panel)
            AddOfferToDisplayQueue(panel);
    }

    public void AddOfferToDisplayQueue(SpecialOfferPanel panel)
    {
        if (!CanDisplayOffer(panel.OfferId))
            return;
        if (!offerDisplayQueue.Contains(panel))
            offerDisplayQueue.Add(panel);
        AddActiveOffer(panel.OfferId);
    }

    /// <summary>Every offer panel registers as it is created.</summary>
    public void AddOfferPanel(SpecialOfferPanel panel)
    {
        if (offerPanels.Contains(panel))
            return;
        offerPanels.Add(panel);
        // What still runs from an earlier session shows again in the first scene of this one.
        if (!ShownFirstTime && IsOfferActive(panel.OfferId))
            ShowOffer(panel.OfferId);
    }

    public void AddActiveOffer(string offerId)
    {
        if (IsOfferActive(offerId) || Data.GetSpecialOfferData(offerId) is not { activeDuration: > 0 } row)
            return;
        var offer = new ActiveSpecialOffer { Id = offerId, ActiveDuration = row.activeDuration };
        ActiveSpecialOffers.Add(offer);
        // With no offer running, the stamp is old, and the next look at the clock would charge the gap to this one.
        if (ActiveSpecialOffers.Count == 1)
            Stamp();
        BuildLabel(offer);
        Store();
        offerPanels.Find(panel => panel.OfferId == offerId)?.ResetOffer();
    }

    public void RemoveActiveOffer(string offerId)
    {
        if (GetActiveOffer(offerId) is not { } offer)
            return;
        ActiveSpecialOffers.Remove(offer);
        if (labels.Find(label => label.activeSpecialOffer == offer) is { } label)
        {
            labels.Remove(label);
            label.Owner.Destroy();
        }
        Store();
    }

    public ActiveSpecialOffer? GetActiveOffer(string id) => ActiveSpecialOffers.Find(offer => offer.Id == id);

    public bool IsOfferActive(string id) => GetActiveOffer(id) is not null;

    /// <summary>More than three run: a fourth is still allowed.</summary>
    public bool IsTooManyOffers() => ActiveSpecialOffers.Count > MostOffers;

    /// <summary>After an offer was bought: it ends, and a buy-once offer never comes back.</summary>
    public void OnRewardSpecialOffer(SpecialOfferPanel panel, SpecialOfferData data)
    {
        offerDisplayQueue.Clear();
        if (DisplayingOffer == panel)
            DisplayingOffer = null;
        if (data.buyOnlyOnce)
            Database.Instance.SetData($"dont_display_offer_{data.id}", true, save: true);
        RemoveActiveOffer(data.id);
    }

    /// <summary>Forgets the panels that wait; the offers run on.</summary>
    public void CleanupDislayQueue() => offerDisplayQueue.Clear();

    public void SetHUDInterctability(bool visible)
    {
        var fade = SpecialOfferHUDLabelContainer.Get<FadeGroup>() ?? SpecialOfferHUDLabelContainer.Add(new FadeGroup());
        (fade.Alpha, fade.Interactable, fade.BlocksPointer) = (visible ? 1 : 0, visible, visible);
    }

    protected override void OnCreateSingleton()
    {
        ActiveSpecialOffers = Database.Instance.GetData<List<ActiveSpecialOffer>>(ActiveOffersKey, []);
        UpdateActiveOfferTimers();
        foreach (var offer in ActiveSpecialOffers)
            BuildLabel(offer);
        SceneAttachment.ListenPause(OnPause);
    }

    protected override void OnSceneUnloaded(string scene)
    {
        ShownFirstTime = true;
        base.OnSceneUnloaded(scene);
        if (SceneAttachment.InstanceExists())
            SceneAttachment.RemovePause(OnPause);
    }

    protected override void Tick()
    {
        if (CameraHighlightController.IsBusy)
            return;
        UpdateActiveOffers();
        UpdateDisplayOfferQueue();
    }

    void OnPause(bool paused)
    {
        if (!paused)
            UpdateActiveOfferTimers();
    }

    // The time that passed outside the running scene. A clock that was put back gives the offers that time back.
    void UpdateActiveOfferTimers()
    {
        var since = Database.Instance.GetData(StampKey, Time.UtcNow);
        var elapsed = (float)(Time.UtcNow - since).TotalSeconds;
        foreach (var offer in ActiveSpecialOffers)
            offer.ActiveDuration -= elapsed;
        EndExpired();
        Stamp();
        Store();
    }

    void UpdateActiveOffers()
    {
        if (ActiveSpecialOffers.Count == 0)
            return;
        Stamp();
        foreach (var offer in ActiveSpecialOffers)
            offer.ActiveDuration -= Time.Delta;
        foreach (var label in labels)
            label.RefreshTimer();
        EndExpired();
    }

    void UpdateDisplayOfferQueue()
    {
        if (DisplayingOffer is { } shown)
        {
            shown.UpdateTimerView();
            if (!shown.IsShown)
                DisplayingOffer = null;
        }
        if (SceneCacheController.IsAnyPanelOpen || offerDisplayQueue.Count == 0)
            return;
        var next = DisplayingOffer = offerDisplayQueue[0];
        offerDisplayQueue.RemoveAt(0);
        if (IsOwned(next.OfferId))
        {
            RemoveActiveOffer(next.OfferId);
            DisplayingOffer = null;
        }
        else if (next.SpecialOfferMap.SpecialOfferData is not null)
        {
            next.Display();
            Analytics.OfferVisibility(next.OfferId);
        }
        else
        {
            DisplayingOffer = null;
        }
    }

    // Ending an offer changes the list, so the walk goes over a copy.
    void EndExpired()
    {
        foreach (var offer in ActiveSpecialOffers.FindAll(offer => offer.ActiveDuration < 0))
            RemoveActiveOffer(offer.Id);
    }

    void BuildLabel(ActiveSpecialOffer offer)
    {
        var label = SpecialOfferHUDLabelTemplate.Instantiate<SpecialOfferHUDLabel>(SpecialOfferHUDLabelContainer);
        label.Init(offer);
        labels.Add(label);
    }

    static void Stamp() => Database.Instance.SetData(StampKey, Time.UtcNow, save: true);

    void Store() => Database.Instance.SetData(ActiveOffersKey, ActiveSpecialOffers, save: true);
}
