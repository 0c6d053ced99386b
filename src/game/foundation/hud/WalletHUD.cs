namespace Valdrenn.Foundation;

/// <summary>A counter of soft currency, for whoever feeds it.</summary>
public sealed class WalletHUD : Component
{
    public required Label SCText { get; init; }

    public void OnSCWalletChange(long newWallet) => SCText.Text = ConversionUtils.ToAA(newWallet);
}
