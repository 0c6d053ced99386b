namespace Valdrenn.Account;

/// <summary>Watches whether the backend can be reached, with one probe at a time. The answer can be simulated.</summary>
public sealed class ConnectivityChecker(
    int checkIntervalInSeconds,
    IConnectionStatusCheck status,
    ConnectionStatus simulatedConnectionStatus,
    float simulatedCheckResponseDelay,
    bool defaultSimulated)
{
    const string TAG = "ConnectivityChecker";

    bool _isChecking;
    bool _isLoopRunning;
    float _simulatedCheckResponseDelay = simulatedCheckResponseDelay;
    IConnectionStatusCheck _connectionStatusCheck = status;
    ConnectionStatus _simulatedConnectionStatus = simulatedConnectionStatus;
    Task<ConnectionStatus>? _checkTask;
    CancellationToken _checkToken;
    CancellationTokenSource _cancellationTokenSource = new();

    public delegate void ConnectivityStatusChangedEventHandler(ConnectionStatus oldStatus, ConnectionStatus newStatus);

    /// <summary>Raised while <see cref="LastConnectionStatusDetected"/> still holds the old status.</summary>
    public event ConnectivityStatusChangedEventHandler? ConnectivityStatusChanged;

    public int CheckIntervalInSeconds { get; } = checkIntervalInSeconds;
    public ConnectionStatus LastConnectionStatusDetected { get; private set; }
    public bool Simulated { get; private set; } = defaultSimulated;

    /// <summary>Probes once. Whoever asks while a probe runs shares its answer.</summary>
    public async Task<ConnectionStatus> GetConnectivityStatus()
    {
        var wasSimulated = Simulated;
        if (await JoinProbe() is not { } answer || Simulated != wasSimulated)
            return await GetConnectivityStatus();

        if (answer != LastConnectionStatusDetected)
        {
            ConnectivityStatusChanged?.Invoke(LastConnectionStatusDetected, answer);
            SocialLogger.Log(TAG, $"Connectivity status changed to: {answer} from: {LastConnectionStatusDetected}.");
            LastConnectionStatusDetected = answer;
        }
        return answer;
    }

    public void StartChecking()
    {
        _isChecking = true;
        if (!_isLoopRunning)
            KeepChecking().Forget();
    }

    /// <summary>The loop ends after its current pause.</summary>
    public void StopChecking() => _isChecking = false;

    public void SetConnectionStatusCheck(IConnectionStatusCheck status) => _connectionStatusCheck = status;

    public void SetSimulatedResponse(ConnectionStatus simulatedConnectionStatus)
    {
        _simulatedConnectionStatus = simulatedConnectionStatus;
        RestartProbe(simulated: true);
    }

    public void SetSimulatedCheckResponseDelay(float simulatedCheckResponseDelay)
    {
        _simulatedCheckResponseDelay = simulatedCheckResponseDelay;
        RestartProbe(simulated: true);
    }

    public void StopSimulation() => RestartProbe(simulated: false);

    async Task KeepChecking()
    {
        _isLoopRunning = true;
        try
        {
            while (_isChecking && Application.IsPlaying)
            {
                await GetConnectivityStatus();
                await MainThread.Delay(TimeSpan.FromSeconds(CheckIntervalInSeconds));
            }
        }
        finally
        {
            _isLoopRunning = false;
        }
    }

    /// <summary>
    /// None if the probe was cancelled. A ping answers its cancellation as offline, and a little later, so whoever joins it
    /// in the meantime must not take that for an answer.
    /// </summary>
    async Task<ConnectionStatus?> JoinProbe()
    {
        try
        {
            if (_checkTask is not { IsCompleted: false })
            {
                _checkToken = _cancellationTokenSource.Token;
                _checkTask = Simulated ? SimulateProbe(_checkToken) : _connectionStatusCheck.Check(_checkToken);
            }
            var token = _checkToken;
            var answer = await _checkTask;
            return token.IsCancellationRequested ? null : answer;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (Exception failure)
        {
            SocialLogger.LogError(
                TAG, $"Exceptions should be managed inside {_connectionStatusCheck.GetType().Name} implementation: {failure}.");
            return ConnectionStatus.Undetermined;
        }
    }

    async Task<ConnectionStatus> SimulateProbe(CancellationToken cancellationToken)
    {
        await MainThread.Delay(TimeSpan.FromSeconds(_simulatedCheckResponseDelay), cancellationToken);
        return _simulatedConnectionStatus;
    }

    void RestartProbe(bool simulated)
    {
        Simulated = simulated;

        // Cancelling may resume the waiting callers on the spot, and they must find the new source.
        using var outdated = _cancellationTokenSource;
        _cancellationTokenSource = new();
        outdated.Cancel();
    }
}
