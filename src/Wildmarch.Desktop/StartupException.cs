namespace Wildmarch.Desktop;

/// <summary>Why the game cannot run, in one sentence for the player.</summary>
internal sealed class StartupException(string message) : Exception(message);
