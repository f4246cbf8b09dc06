using Wildmarch.Screens.Ads;

namespace Wildmarch.Screens.Offers;

/// <param name="timeStart">When the grow pack began, in seconds of the game's clock.</param>
public sealed class GrowPackModalData(long timeStart, GrowPackData data, Action? onClosed = null) : ModalData(onClosed)
{
    public long TimeStart { get; } = timeStart;
    public GrowPackData Data { get; } = data;
    public long EndTime => TimeStart + Data.Duration;
}

/// <summary>
/// A grow pack's ladder: its next steps from the current one on, each taken for a video, free or for its price; only
/// the first can be taken, and the ladder moves on with a rise of its last step. The window closes at the pack's end.
/// </summary>
[Template(ModalId.GROW_PACK)]
public sealed class GrowPackModal : Modal<GrowPackModalData>
{
    private const float RISE = 70;
    private const float FADE_SECONDS = 2;
    private const float RISE_SECONDS = 1;

    private readonly TimeRemainElement _time = new();
    private readonly GrowPackStepCell[] _cells =
    [
        .. Enumerable.Range(0, GrowPackLadder.STEPS_SHOWN).Select(index => new GrowPackStepCell(index)),
    ];
    private readonly MinibarSkipAds _skipAds = new();

    protected override Widget Build() =>
        Kit.Window(
            "grow_pack_title",
            _time.InPill().Centered(),
            Column(_cells).Gap(Theme.Gap),
            Kit.Caption(Tr("grow_pack_hint")).Wrapped(),
            _skipAds
        );

    protected override void Initialize(GrowPackModalData data)
    {
        _time.SetTimeRemain(data.EndTime, TimeFormatType.AutoDetect, Close);
        _skipAds.SetActiveObj(true);
        ShowSteps(rise: false);
    }

    private void ShowSteps(bool rise)
    {
        var steps = GrowPackLadder.Shown(Data.Data);
        for (var i = 0; i < _cells.Length; i++)
            _cells[i].Show(i < steps.Count ? steps[i] : null, isLocked: i > 0, Take);
        if (!rise)
            return;
        var last = _cells[^1];
        last.Opacity = 0;
        last.Position = new(0, RISE);
        last.FadeTo(1, FADE_SECONDS);
        last.MoveTo(Vector2.Zero, RISE_SECONDS);
    }

    private void Take(GrowPackElementData step)
    {
        switch (step.ElementType)
        {
            case ElementType.Ads:
                AdsHelper.ShowAdsWithInPopup(
                    "grow_pack",
                    EarnSource.DefaultResource,
                    step.ElementId,
                    () => Claim(step)
                );
                break;
            case ElementType.Free:
                Claim(step);
                break;
            default:
                IAPManager.Instance.BuyProduct(step.AndroidId, OnBought);
                break;
        }
    }

    private void Claim(GrowPackElementData step)
    {
        if (GrowPackLadder.Claim(Data.Data, step))
            ShowSteps(rise: true);
    }

    /// <summary>The delivery has granted the step and moved the ladder on.</summary>
    private void OnBought(IAPOperationStatus status, string message, IAPConfigItemBase? pack)
    {
        if (status == IAPOperationStatus.Fail || pack is not GrowPackElementData step)
            return;
        ToastManager.Instance.ShowToastWithVisualResource(step.Rewards.AsReceived(), _cells[0].CanvasCenter, 0.2f);
        ShowSteps(rise: true);
    }
}

/// <summary>One step of a grow pack: its rewards and the button that takes it, which a locked step refuses.</summary>
public sealed class GrowPackStepCell : Widget
{
    private const float CELL = 120;

    private readonly ResourceContainer _rewards = ResourceContainer.Strip(CELL);
    private readonly KitButton _take;
    private readonly Image _lock = Kit.Icon(Icons.Lock, 64);
    private readonly Image _video = Kit.Icon(Icons.Video, 64);
    private readonly RedDot _dot = Kit.RedDot();
    private GrowPackElementData? _step;
    private bool _isLocked;
    private Action<GrowPackElementData>? _onTake;

    public GrowPackStepCell(int index)
    {
        _take = Kit.ConfirmButton("claim").Named($"grow_step_{index}").OnPurchase(OnClick);
        this.With(
            Kit.Card(
                Row(
                        Kit.Body($"{index + 1}", Theme.TitleText).Width(70),
                        _rewards.Grow(),
                        _video,
                        Stack(_take.Small(), _dot.Pin(Anchor.TopRight, -6, -6)),
                        _lock
                    )
                    .Gap(Theme.Gap)
                    .MinHeight(CELL)
            )
        );
    }

    public void Show(GrowPackElementData? step, bool isLocked, Action<GrowPackElementData> onTake)
    {
        Active = step is not null;
        if (step is null)
            return;
        (_step, _isLocked, _onTake) = (step, isLocked, onTake);
        // What taking the step pays: gold with the charter's purse.
        _rewards.Init(step.Rewards.AsReceived());
        _take.Text =
            step.ElementType == ElementType.Pack
                ? IAPManager.Instance.GetLocalizedPriceString(step.AndroidId, $"{step.Cost}$")
                : Tr("claim");
        _video.Active = step.ElementType == ElementType.Ads;
        _take.Grey = isLocked;
        _lock.Active = isLocked;
        // What costs nothing is marked, so that the player sees it is there to take.
        _dot.Active = !isLocked && step.ElementType != ElementType.Pack;
    }

    private void OnClick()
    {
        if (_step is null)
            return;
        if (_isLocked)
            ToastManager.ShowKey("required_previous_step");
        else
            _onTake?.Invoke(_step);
    }
}
