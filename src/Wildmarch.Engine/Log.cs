namespace Wildmarch.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log. The host decides where it goes; the workbench counts every error as a fault.</summary>
public static class Log
{
    public static event Action<LogLevel, string, Exception?>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message, null);

    public static void Warning(string message, Exception? cause = null) =>
        Written?.Invoke(LogLevel.Warning, message, cause);

    public static void Error(string message, Exception? cause = null) =>
        Written?.Invoke(LogLevel.Error, message, cause);

    public static void Error(Exception cause) => Error(cause.Message, cause);

    /// <summary>Runs a callback whose failure must not take the rest of the frame with it.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            Error(error);
        }
    }
}
