namespace Wildmarch.App;

/// <summary>
/// A window that takes care itself of the presses it must still take while it fades out, such as the second half of
/// the double click that closed it, rather than leave that to <see cref="View.LetsPressesThrough"/>, as a window does
/// by default. Either way input is not blocked while it fades, so that a press aimed at what lies beneath reaches it.
/// </summary>
public interface IPassesPressesWhileClosing;
