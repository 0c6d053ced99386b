namespace Valdrenn.Account;

public enum ConnectionStatus
{
    Undetermined,
    Online,
    Offline,
}

/// <summary>One way to learn whether the backend can be reached.</summary>
public interface IConnectionStatusCheck
{
    Task<ConnectionStatus> Check(CancellationToken cancellationToken);
}

public sealed class AlwaysOfflineCheck : IConnectionStatusCheck
{
    public Task<ConnectionStatus> Check(CancellationToken cancellationToken) => Task.FromResult(ConnectionStatus.Offline);
}
