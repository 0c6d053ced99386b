/*
 * Describes one item for sale; Purchases adds Period to the time of buying, and does so only for a
 * subscription.
 */
using System.Globalization;

namespace Valdrenn.Platform;

public enum ProductKind { Consumable, NonConsumable, Subscription }

public sealed record Product(string Id, float Price, ProductKind Kind = ProductKind.Consumable)
{
    /// <summary>How long one payment for a subscription lasts.</summary>
    public TimeSpan Period { get; init; } = TimeSpan.FromDays(7);

    public string CurrencyCode => "USD";
    /// <summary>
    /// A price of 4.5 reads "$4.50" whatever the system's culture.
    /// </summary>
    public string PriceText => string.Create(CultureInfo.InvariantCulture, $"${Price:0.00}");
}
