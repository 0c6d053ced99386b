namespace Valdrenn.Account;

/// <summary>Any answer to a ping is online, and any failure offline.</summary>
public sealed class VarrowPingConnectionStatusCheck(VarrowClient varrowClient) : IConnectionStatusCheck
{
    const float DefaultTimeoutSeconds = 10;

    readonly v1.VarrowService.VarrowServiceClient _varrowServiceClient = new(varrowClient.OpenChannel);

    public async Task<ConnectionStatus> Check(CancellationToken cancellationToken)
    {
        try
        {
            var deadline = VarrowUtils.GetRequestTimeout(DefaultTimeoutSeconds);
            using var ping = _varrowServiceClient.PingAsync(new(), headers: null, deadline, cancellationToken);
            await ping;
            return ConnectionStatus.Online;
        }
        catch (Exception)
        {
            return ConnectionStatus.Offline;
        }
    }
}
