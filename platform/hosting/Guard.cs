namespace Platform;

/// <summary>Runs game code so that an error in it is logged with its stack and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(action, static action => action?.Invoke());

    public static void Run<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    public static void Report(Exception error)
    {
        Log.Error(error.ToString());
        Host.Current.Errors.RaiseUnhandled(error);
    }
}
