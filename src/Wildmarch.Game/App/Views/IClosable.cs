namespace Wildmarch.App;

/// <summary>A window or screen, as the close and back buttons inside it see it.</summary>
public interface IClosable
{
    void Close(bool playAnimation);

    /// <summary>Closes as a tap beside it would; only a window that such a tap may close goes.</summary>
    void CloseAsBackdropWould() { }
}
