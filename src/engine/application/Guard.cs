namespace Valdrenn.Engine;

/// <summary>Calls other people's code so that its failure is logged and stops neither the caller nor later listeners.</summary>
public static class Guard
{
    public static void Run(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Try(static action => action(), listener);
    }

    public static void Raise<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Try(listener, argument);
    }

    static void Try<T>(Action<T> listener, T argument)
    {
        try
        {
            listener(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
