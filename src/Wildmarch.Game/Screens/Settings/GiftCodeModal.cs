namespace Wildmarch.Screens.Settings;

/// <summary>
/// Takes a gift code. It stays open after a claim, and keeps the text; once a code has paid, the window says that the
/// code is redeemed, shows what it granted, in the amounts granted, and offers only to close, until another code is
/// typed. A code that does not pay has its reason told once, by its toast, and the field's edge turns red and jumps at
/// each such press, so that a press answered like the last is still seen to be answered. The field takes the keys as
/// the window opens. The toasts tell each gain and then close with "Enjoy your gift!", said once, by its toast. Over the settings, its close button is the only one in sight.
/// </summary>
[Template(ModalId.GIFT_CODE)]
public sealed class GiftCodeModal : Modal<ModalData>
{
    private const int MAX_CODE_LENGTH = 24;
    private const float PICTURE_SIZE = 200;
    private const float ANSWER_JUMP = 0.08f;
    private const float ANSWER_JUMP_SECONDS = 0.35f;
    private const float REFUSED_EDGE = 7;

    private readonly TextField _input = Kit.TextField("gift_code_placeholder", MAX_CODE_LENGTH);
    private Surface? _edge;
    private readonly Label _description = Kit.Paragraph(Tr("gift_code_description"));
    private readonly Row _gifts = Row().Justify(Align.Center);

    private readonly Label _redeemed = Kit.Body("", Theme.TitleText).Colored(Theme.GoodInk).Centered();
    private readonly CoveredCloseButtons _covered = new();
    private Widget _received = null!;
    private Widget _asking = null!;
    private Widget _done = null!;

    protected override Widget Build() =>
        Kit.Window(
            "gift_code_title",
            Kit.Icon(Icons.Gift, PICTURE_SIZE).Centered(),
            _description,
            _input.Named("gift_code_input"),
            _received = Column(_redeemed.Named("gift_code_received"), _gifts).Gap(16),
            // Room between the field and the buttons; it goes with them once a code has paid.
            _asking = Row(Kit.CancelButton(Close), ConfirmButton()).Justify(Align.Center).Padding(0, Theme.Gap, 0, 0),
            _done = Kit.PrimaryButton("got_it", Close).Named("gift_code_done").Centered()
        );

    // With no code typed it looks unable; a tap still asks for the code.
    private KitButton ConfirmButton()
    {
        var confirm = Kit.PrimaryButton("confirm", Confirm);
        confirm.CanActWhen = () => _input.Text.Length > 0;
        return confirm;
    }

    protected override void Initialize(ModalData data)
    {
        _covered.Hide(this);
        _input.Submitted += _ => Confirm();
        // Another code puts the window back to asking.
        _input.Changed += _ =>
        {
            Refused(false);
            ShowReceived(null);
        };
        Refused(false);
        ShowReceived(null);
    }

    // The keys go to the field as soon as the window stands, so a code typed at once is not lost.
    protected override void OnShown() => _input.Focus();

    protected override void CleanUp() => _covered.Show();

    private void Confirm() => ConfirmAsync().Forget();

    // The red edge goes as the press is taken, so that a second press with the same answer is seen to be answered.
    private async Task ConfirmAsync()
    {
        Refused(false);
        var reached = false;
        await NetworkChecker.RunCheckConnectionWithCallbackAsync(
            () =>
            {
                reached = true;
                SceneManager.WithDataLoading(ClaimAsync).Forget();
            },
            DestroyToken
        );
        // The check has toasted that there is no connection.
        if (!reached && !IsDestroyed)
            Refused(true);
    }

    private async Task ClaimAsync()
    {
        if (_input.Text.Length == 0)
        {
            ToastManager.ShowKey("input_gift_code");
            Refused(true);
            return;
        }
        // The gains rise from under the answer, where Cancel and Confirm stand and what it gave will stand, so that
        // they burst clear of the title and the code's box.
        var answer = await GiftCodeManager.Instance.ClaimAndAnswer(
            AuthProvider.ANDROID_DEVICE,
            DataManager.Local.CurrentPlayerId,
            _input.Text,
            _asking.CanvasCenter
        );
        if (IsDestroyed)
            return;
        // A refusal's reason is toasted by the claim itself.
        if (answer.Granted is { } granted)
            ShowReceived(granted);
        else
            Refused(true);
    }

    /// <summary>Marks the code in the field as just refused, or no longer: its edge is red while it is.</summary>
    private void Refused(bool isRefused)
    {
        _edge ??= _input.Background;
        _input.Background =
            isRefused && _edge is Box edge ? edge with { Outline = Theme.BadInk, OutlineWidth = REFUSED_EDGE } : _edge;
        if (!isRefused)
            return;
        // A reply can come within a frame of the press; the field's jump shows that this press too was answered.
        _input.KillTweens(complete: true);
        _input.PunchScale(new(ANSWER_JUMP), ANSWER_JUMP_SECONDS, vibrato: 2).SetRealTime();
        // The keys go back to the field, so that the code can be mended, or sent again with Enter.
        _input.Focus();
    }

    private void ShowReceived(IReadOnlyList<ResourceData>? granted)
    {
        _received.Active = _done.Active = granted is not null;
        _description.Active = _asking.Active = granted is null;
        if (granted is null)
            return;
        _redeemed.Text = Tr(granted.Count > 0 ? "gift_code_redeemed_gave" : "gift_code_redeemed");
        _gifts.SetChildren(
            granted.Select(item =>
            {
                var cell = new ReturnResourcesObj(Theme.SmallCellSize);
                cell.Init(item);
                return cell;
            })
        );
    }
}
