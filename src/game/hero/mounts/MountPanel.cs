namespace Valdrenn.Hero;

/// <summary>The stable: the king's own horse, and then every mount of the sheet.</summary>
public sealed class MountPanel : GamePanelController<MountPanel>
{
    readonly List<MountHolder> mountHolders = [];

    public required ScrollList List { get; init; }
    public required Button CloseButton { get; init; }
    public required Template MountHolderTemplate { get; init; }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        PlayerUpgradeStats.onMountChanged += OnMountChanged;
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        PlayerUpgradeStats.onMountChanged -= OnMountChanged;
    }

    protected override void DisplayInternal()
    {
        if (mountHolders.Count == 0)
            BuildCards();
        Refresh();
        List.Scroll = 0;
    }

    protected override void CloseInternal() => mountHolders.ForEach(card => card.CleanupMountRenderImage());

    void BuildCards()
    {
        foreach (var (index, mount) in DataLoader.Instance.MountData.Values.Prepend(MountData.OwnHorse).Index())
        {
            mountHolders.Add(MountHolderTemplate.Instantiate<MountHolder>(List.Content.Owner));
            mountHolders[^1].Setup(mount, index);
        }
    }

    // Every new king announces his mount too, and a refresh would start the previews' cameras behind a closed panel.
    void OnMountChanged()
    {
        if (IsOpen())
            Refresh();
    }

    void Refresh() => mountHolders.ForEach(card => card.Refresh());
}
