/*
 * Runs a purchase from request to outcome and remembers in purchases.json what the player owns.
 * Buy checks the preconditions and shows the purchase sheet, then Settle turns the player's answer
 * into Succeeded or Failed. Ownership maps a product id to an end time; it is read from the file
 * on first use and rewritten when a subscription or non-consumable is bought. Catalogue must be
 * filled and Initialize must have taken effect before Buy can succeed.
 */
using System.Globalization;

namespace Valdrenn.Platform;

public enum PurchaseError { NotInitialized, UnknownProduct, AlreadyOwned, Cancelled, Failed }

public sealed record PurchaseFailure(PurchaseError Error, string ProductId);

/// <summary>
/// The purchase service. No money moves. What the player owns is kept outside the save, as a store account would keep it.
/// </summary>
public static class Purchases
{
    const string FileName = "purchases.json";

    public static event Action? ProductsRetrieved;
    public static event Action<Product>? Succeeded;
    public static event Action<PurchaseFailure>? Failed;

    public static IReadOnlyList<Product> Catalogue { get; set; } = [];
    public static bool IsInitialized { get; private set; }

    // Product id to the end of its ownership.
    static Dictionary<string, DateTime> Owned =>
        field ??= TextTable.Read(FileName).ToDictionary(entry => entry.Key, entry => ParseEnd(entry.Value));

    public static void Initialize() => Later.When(() => !Conditions.Offline, () =>
    {
        // Set before the event, so that its handlers already see the service as initialised.
        IsInitialized = true;
        Guard.Run(ProductsRetrieved);
    });

    public static Product? Find(string productId) => Catalogue.FirstOrDefault(product => product.Id == productId);

    /// <summary>
    /// A non-consumable that was bought, or a subscription that has not ended. Known before the service is initialised.
    /// </summary>
    public static bool IsOwned(string productId) => Owned.TryGetValue(productId, out var end) && end > Time.UtcNow;

    /// <summary>Ends in exactly one success or failure.</summary>
    public static void Buy(string productId) => MainThread.Post(() =>
    {
        // The first check that fails decides the error: before initialisation even an unknown id
        // gives NotInitialized.
        if (!IsInitialized)
            Fail(PurchaseError.NotInitialized, productId);
        else if (Find(productId) is not { } product)
            Fail(PurchaseError.UnknownProduct, productId);
        else if (IsOwned(productId))
            Fail(PurchaseError.AlreadyOwned, productId);
        else if (!TryShowSheet(product))
            Fail(PurchaseError.Failed, productId);
    });

    /// <summary>
    /// Text that is no date gives the earliest DateTime, which counts as not owned. RoundtripKind
    /// keeps a stored UTC time in UTC; otherwise it would be converted to local time and compare
    /// wrongly with Time.UtcNow.
    /// </summary>
    static DateTime ParseEnd(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var end) ? end : default;

    static bool TryShowSheet(Product product) =>
        Overlays.TryShowModal<bool>((views, answer) => views.ShowPurchase(product, answer), bought => Settle(product, bought));

    /// <summary>
    /// TryRecord is the last condition tried, so a purchase that fails for another reason records
    /// nothing, and Succeeded follows only a successful record.
    /// </summary>
    static void Settle(Product product, bool bought)
    {
        if (!bought)
            Fail(PurchaseError.Cancelled, product.Id);
        else if (Conditions.FailPurchase || Conditions.Offline || !TryRecord(product))
            Fail(PurchaseError.Failed, product.Id);
        else
            Guard.Raise(Succeeded, product);
    }

    static bool TryRecord(Product product)
    {
        // Consumables are never stored, so IsOwned stays false for them and they can be bought
        // again.
        if (product.Kind == ProductKind.Consumable)
            return true;
        // With the default period a subscription ends seven days from now; DateTime.MaxValue makes
        // a non-consumable last for good.
        Owned[product.Id] = product.Kind == ProductKind.Subscription ? Time.UtcNow + product.Period : DateTime.MaxValue;
        if (TextTable.TryWrite(FileName, Owned.ToDictionary(entry => entry.Key, entry => entry.Value.ToString("O"))))
            return true;
        // Takes the entry back after a failed write, or the product would count as owned until the
        // process ends.
        Owned.Remove(product.Id);
        return false;
    }

    static void Fail(PurchaseError error, string productId)
    {
        Log.Info($"The purchase of \"{productId}\" ended with {error}.");
        Guard.Raise(Failed, new(error, productId));
    }
}
