namespace Wildmarch.App;

/// <summary>Whether the tutorial overlay shows or hides.</summary>
public enum HardTutorialMessageType
{
    Show = 0,
    Hide = 1,
}
