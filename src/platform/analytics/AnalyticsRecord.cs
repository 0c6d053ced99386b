/*
 * Gathers the events of both sinks through Add, which keeps the latest 500 in memory and appends
 * the text of each to analytics.log. The file object is made at the first event and reused
 * afterwards.
 */
using System.Globalization;

namespace Valdrenn.Platform;

public enum AnalyticsSink { Mobile, Publisher }

public sealed record RecordedEvent(AnalyticsSink Sink, string Name, IReadOnlyList<(string Key, object Value)> Parameters)
{
    /// <summary>
    /// A level-up may read "Mobile level_up level=3"; the invariant culture keeps decimals alike on
    /// every system.
    /// </summary>
    public override string ToString() => string.Join(' ', Parameters
        .Select(parameter => string.Create(CultureInfo.InvariantCulture, $"{parameter.Key}={parameter.Value}"))
        .Prepend($"{Sink} {Name}"));
}

/// <summary>Where all analytics end: a bounded file in the data folder.</summary>
public static class AnalyticsRecord
{
    const int Remembered = 500;

    static readonly Queue<RecordedEvent> Events = [];
    static BoundedFile? file;

    /// <summary>The latest events of this process, oldest first.</summary>
    public static IReadOnlyCollection<RecordedEvent> Recent => Events;

    internal static void Add(AnalyticsSink sink, string name, ReadOnlySpan<(string Key, object Value)> parameters)
    {
        // A span cannot be stored, so the parameters are copied into an array.
        var recorded = new RecordedEvent(sink, name, parameters.ToArray());
        // Dropping the oldest first keeps the queue from growing past 500.
        if (Events.Count == Remembered)
            Events.Dequeue();
        Events.Enqueue(recorded);
        (file ??= BoundedFile.Named("analytics.log")).Append(recorded.ToString());
    }
}
