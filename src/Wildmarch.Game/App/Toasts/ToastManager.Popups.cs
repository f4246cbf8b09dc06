namespace Wildmarch.App;

public sealed partial class ToastManager
{
    /// <summary>Opens the notification popup. If the player has muted its kind, the first option is taken for them.</summary>
    public Task ShowPopupNotification(
        string content,
        string? title = null,
        string? question = null,
        OptionPopupNotification? firstOption = null,
        OptionPopupNotification? secondOption = null,
        Action? onClosedCallbackAction = null,
        Anchor contentAligment = Anchor.Center,
        bool canCloseAsClickOnBackdrop = true,
        AskNotificationType askNotificationType = AskNotificationType.None
    )
    {
        if (askNotificationType.IsMuted() && firstOption is not null)
        {
            onClosedCallbackAction?.Invoke();
            firstOption.Callback?.Invoke();
            return Task.CompletedTask;
        }
        var data = new PopupNotificationModalData(content, onClosedCallbackAction)
        {
            Title = title,
            Question = question,
            FirstOption = firstOption,
            SecondOption = secondOption,
            ContentAligment = contentAligment,
            CanCloseAsClickOnBackdrop = canCloseAsClickOnBackdrop,
            AskNotificationType = askNotificationType,
        };
        return ScreenNavigator.Instance.LoadModal(ModalId.NOTIFICATION, data);
    }

    /// <summary>The usual question: Confirm runs the action, and Cancel only closes.</summary>
    public static void Confirm(
        string content,
        Action onConfirm,
        string? question = null,
        AskNotificationType askNotificationType = AskNotificationType.None,
        bool isDestructive = false
    ) =>
        Instance
            .ShowPopupNotification(
                content,
                question: question,
                firstOption: OptionPopupNotification.Of("confirm", onConfirm) with
                {
                    IsDestructive = isDestructive,
                },
                secondOption: OptionPopupNotification.Of("cancel"),
                askNotificationType: askNotificationType
            )
            .Forget();

    /// <summary>
    /// Shows rewards without granting them. Gold by percentage shows as plain gold, and the caller's list stays as it
    /// was. A reward may wear a word on its cell: the mark at its place in <paramref name="marks"/>.
    /// </summary>
    public void ShowPopupRewardCommon(
        List<ResourceData> rewards,
        Action? onClosedCallbackAction = null,
        IReadOnlyList<string?>? marks = null
    )
    {
        // The list handed in may be a record's or a table's own.
        var shown = rewards.ConvertAll(reward => reward.Filter());
        ScreenNavigator.Open(
            ModalId.POPUP_REWARD_COMMON_SMALL,
            new PopupRewardCommonModalData(shown, onClosedCallbackAction) { Marks = marks ?? [] }
        );
    }
}
