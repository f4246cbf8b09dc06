namespace Wildmarch.App;

/// <summary>
/// A window whose closing does not hold up the player: while it fades out, input is not blocked, so that a press aimed
/// at what lies beneath reaches it. It takes care itself of the presses it must still take, such as the second half of
/// the double click that closed it, as <see cref="View.LetsPressesThrough"/> does. Other windows block input for the
/// length of the turn.
/// </summary>
public interface IPassesPressesWhileClosing;
