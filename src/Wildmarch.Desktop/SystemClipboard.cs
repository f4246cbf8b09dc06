/*
 * Passes clipboard text through SDL, reading null as an empty string.
 */
using Wildmarch.Engine.Input;

namespace Wildmarch.Desktop;

internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
