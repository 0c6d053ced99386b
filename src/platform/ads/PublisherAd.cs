/*
 * Tracks which placement types of one full-screen format are loaded, and plays them on request.
 * Load waits until the publisher's ads have started, then marks the type and has its unit watched.
 * Show uses the mark up and loads a Default ad again by itself, while a HighValue one needs
 * another Load.
 */
namespace Valdrenn.Platform;

public enum PlacementType { Default, HighValue }

public sealed record PublisherAdInfo(string PlacementId, AdFormat AdType, PlacementType PlacementType);

/// <summary>A full-screen format of the publisher's ad service. A high-value ad is there only after its load call.</summary>
public sealed class PublisherAd(AdFormat format)
{
    readonly HashSet<PlacementType> loaded = [];

    public event Action<PublisherAdInfo>? RewardEarned;
    public event Action<PublisherAdInfo>? Closed;
    public event Action<PublisherAdInfo>? ShowFailed;

    public bool IsAvailable(PlacementType type) => AdPlayer.HasFill && loaded.Contains(type);

    public void Load(PlacementType type) => PublisherAds.WhenStarted(() =>
    {
        loaded.Add(type);
        PublisherAds.Watcher?.Watch(format, UnitId(type));
    });

    public void Show(string placementId, PlacementType type)
    {
        var info = new PublisherAdInfo(placementId, format, type);
        // Availability is settled here, as an argument, before the mark is removed below.
        AdPlayer.Play(format, IsAvailable(type), Report, () => Guard.Raise(ShowFailed, info));
        loaded.Remove(type);
        if (type == PlacementType.Default)
            Load(type);

        void Report(AdOutcome outcome)
        {
            if (outcome.WatchedToEnd && format == AdFormat.Rewarded)
                Guard.Raise(RewardEarned, info);
            Guard.Raise(Closed, info);
        }
    }

    internal void Replace(string unitId)
    {
        foreach (var type in Enum.GetValues<PlacementType>())
        {
            // Remove both tests and clears the mark, so a blocked unit that is not loaded is left
            // alone.
            if (UnitId(type) == unitId && loaded.Remove(type))
                Load(type);
        }
    }

    /// <summary>
    /// For example "publisher_rewarded_highvalue". Replace finds the type by comparing with this
    /// text, so it must match what Watch was given.
    /// </summary>
    string UnitId(PlacementType type) => $"publisher_{format}_{type}".ToLowerInvariant();
}
