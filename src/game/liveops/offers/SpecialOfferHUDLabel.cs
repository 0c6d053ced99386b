namespace Valdrenn.LiveOps;

/// <summary>A running offer on the HUD: its icon and the time it has left. A tap shows its panel.</summary>
public sealed class SpecialOfferHUDLabel : Component
{
    public required Image Icon { get; init; }
    public required Button Button { get; init; }
    public required Label Timer { get; init; }

    public ActiveSpecialOffer? activeSpecialOffer { get; private set; }

    public void Init(ActiveSpecialOffer offer)
    {
        activeSpecialOffer = offer;
        var data = DataLoader.Instance;
        Icon.Sprite = data.GetIcon(data.GetSpecialOfferData(offer.Id)?.hudIcon);
        Button.Clicked += OnSelect;
        RefreshTimer();
    }

    public void RefreshTimer() =>
        Timer.Text = ConversionUtils.ToDynamicTimer((int)(activeSpecialOffer?.ActiveDuration ?? 0));

    void OnSelect()
    {
        if (activeSpecialOffer is { } offer)
            SpecialOffersController.Instance?.ShowOffer(offer.Id);
    }
}
