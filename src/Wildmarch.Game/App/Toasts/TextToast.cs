/*
 * Shows wrapped text on a panel of at least 420 by 96, with the base toast's timing unchanged.
 */
namespace Wildmarch.App;

/// <summary>A line or two of text.</summary>
[Template("toast_text")]
[Template("toast_map")]
public sealed class TextToast : Toast
{
    private readonly Label _text = Kit.Text(size: 40).Wrapped();

    public TextToast() => this.MinSize(420, 96).With(_text);

    public void Init(string text) => _text.Text = text;

    public string Text => _text.Text;
}
