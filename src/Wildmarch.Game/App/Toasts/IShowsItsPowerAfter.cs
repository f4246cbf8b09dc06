namespace Wildmarch.App;

/// <summary>
/// A window that tells the hero's gains itself, over art that leaves no band clear of its words, as a new title's does:
/// the power gained waits until it closes and then shows the whole change, rather than stand against its last line.
/// </summary>
public interface IShowsItsPowerAfter;
