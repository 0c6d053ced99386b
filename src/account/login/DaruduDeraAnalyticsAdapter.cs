namespace Valdrenn.Account;

public interface IAnalyticsProxy
{
    void TrackEvent(string eventName, string category, IReadOnlyDictionary<string, object> parameters);
}

/// <summary>Hands the login's events to the publisher's analytics.</summary>
public sealed class DaruduDeraAnalyticsAdapter : IAnalyticsProxy
{
    public void TrackEvent(string eventName, string category, IReadOnlyDictionary<string, object> parameters) =>
        Publisher.Track(new DaruduDeraAnalyticsEvent(eventName, category, parameters));
}

public sealed class DaruduDeraAnalyticsEvent(string eventName, string category, IReadOnlyDictionary<string, object> parameters)
    : PublisherEvent(category)
{
    public override string EventName { get; } = ToSnakeCase(eventName);

    public IReadOnlyDictionary<string, object> Parameters { get; } =
        parameters.ToDictionary(parameter => ToSnakeCase(parameter.Key), parameter => parameter.Value);

    public override IReadOnlyDictionary<string, object> GetData() => Parameters;
}
