using Wildmarch.Engine.Assets;
using static Wildmarch.App.Translation;

namespace Wildmarch.Desktop;

/// <summary>Why the game cannot run, in one sentence for the player.</summary>
internal sealed class StartupException(string message) : Exception(message)
{
    /// <summary>
    /// The refusal for an error that stopped the game. A fault in its content is told as the log tells it, file, line,
    /// field and what the field takes, for whoever edited the file to mend it; anything else is left to the log.
    /// </summary>
    public static StartupException After(Exception error, string logPath) =>
        new(
            ContentFaultIn(error) is { } fault
                ? Tr("stopped_on_content_fault", fault.Message)
                : Tr("stopped_on_error", logPath)
        );

    private static ContentException? ContentFaultIn(Exception? error) =>
        error switch
        {
            null => null,
            ContentException fault => fault,
            AggregateException all => all
                .InnerExceptions.Select(ContentFaultIn)
                .FirstOrDefault(fault => fault is not null),
            _ => ContentFaultIn(error.InnerException),
        };
}
