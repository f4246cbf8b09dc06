namespace Wildmarch.App;

/// <summary>A button of the notification popup: its caption as shown, and what it does besides closing.</summary>
public sealed record OptionPopupNotification(string Content, Action? Callback = null)
{
    /// <summary>Destroys or deletes something: its button is red.</summary>
    public bool IsDestructive { get; init; }

    /// <summary>An option captioned with the text of a key.</summary>
    public static OptionPopupNotification Of(string key, Action? callback = null) => new(Tr(key), callback);
}
