/*
 * Shows a message box whose content, buttons and closing rules all come from one data object
 * filled in by the caller. Build lays out the text, an optional question, an optional mute box and
 * the buttons. Each button ends in Choose, which closes the window before it runs that option's
 * callback. That callback is separate from the data's closing callback, so dismissing the window
 * without a button runs no option.
 */
namespace Wildmarch.App;

/// <summary>What the notification popup says and offers. All texts are shown as they are.</summary>
public sealed class PopupNotificationModalData(string content, Action? onClosedCallbackAction = null)
    : ModalData(onClosedCallbackAction)
{
    public string Content { get; } = content;
    public string? Title { get; init; }
    public string? Question { get; init; }
    public OptionPopupNotification? FirstOption { get; init; }
    public OptionPopupNotification? SecondOption { get; init; }
    public Anchor ContentAligment { get; init; } = Anchor.Center;
    /// <summary>
    /// False takes away the window's close control as well as the backdrop press, leaving the
    /// buttons to answer with.
    /// </summary>
    public bool CanCloseAsClickOnBackdrop { get; init; } = true;
    public AskNotificationType AskNotificationType { get; init; }
}

/// <summary>A message with up to two options. Open it through <see cref="ToastManager.ShowPopupNotification"/>.</summary>
[Template(ModalId.NOTIFICATION)]
public sealed class PopupNotificationModal : Modal<PopupNotificationModalData>
{
    private readonly CoveredCloseButtons _covered = new();

    protected override bool CanCloseAsClickOnBackdrop => Data.CanCloseAsClickOnBackdrop;

    /// <summary>Another message or question is put next; the same one again, asked twice by a double click, is not.</summary>
    internal override bool ShowsAfterItself(object? data) =>
        data is PopupNotificationModalData other
        && (other.Content, other.Title, other.Question) != (Data.Content, Data.Title, Data.Question);

    protected override void Initialize(PopupNotificationModalData data) => _covered.Hide(this);

    /// <summary>
    /// Undoes the Hide made in Initialize, so the two must stay paired.
    /// </summary>
    protected override void CleanUp() => _covered.Show();

    protected override Widget Build()
    {
        var window = Kit.Window(
            "notification",
            Scroll(Kit.Card(Kit.Paragraph(Data.Content, 40).TextAt(Data.ContentAligment).MinHeight(160)).Padding(36)),
            string.IsNullOrEmpty(Data.Question) ? null : Kit.Paragraph(Data.Question, 40).Colored(Theme.BadInk),
            StopAskingBox(),
            Row(Options()).Gap(36).Justify(Align.Center).Margin(0, 14, 0, 0)
        );
        if (!string.IsNullOrEmpty(Data.Title))
            window.Title.Text = Data.Title;
        return Data.CanCloseAsClickOnBackdrop ? window : window.WithoutClose();
    }

    /// <summary>
    /// The choice is stored as soon as the box is toggled, whichever button is pressed afterwards.
    /// Null, for a question of type None, leaves the box out.
    /// </summary>
    private Checkbox? StopAskingBox() =>
        Data.AskNotificationType is not AskNotificationType.None and var type
            ? Kit.Checkbox(Kit.Body(Tr("stop_asking")), type.IsMuted(), isOn => type.SetMuted(isOn))
                .Named("stop_asking")
            : null;

    private IEnumerable<Widget> Options()
    {
        // The second option is yielded before the first, so it comes earlier in the row.
        if (Data.SecondOption is { } second)
            yield return OptionButton(Kit.NeutralButton("").Kind(ButtonType.Cancel).Named("second_option"), second);
        if (Data.FirstOption is { } first)
            yield return OptionButton(
                (first.IsDestructive ? Kit.DangerButton("") : Kit.ConfirmButton("")).Named("first_option"),
                first
            );
        // With neither option given, a lone button that only closes keeps the message answerable.
        if (Data is { FirstOption: null, SecondOption: null })
            yield return Kit.PrimaryButton("got_it", () => Choose(null));
    }

    private KitButton OptionButton(KitButton button, OptionPopupNotification option)
    {
        // Content is finished text, since Of translates its key beforehand.
        button.Text = option.Content;
        return button.OnClick(() => Choose(option.Callback));
    }

    private void Choose(Action? callback)
    {
        // A further press while the window is closing is dropped, or a double click could run the
        // callback twice.
        if (IsClosing)
            return;
        Close(playAnimation: false);
        callback?.Invoke();
    }
}
