namespace Wildmarch.Screens.Passes;

/// <summary>
/// The extra rewards past a pass's last level: how far the next extra level is, and one button that sells premium,
/// claims the level reached, or shows what the next one holds.
/// </summary>
public sealed class PassExtraPanel : Column
{
    private const float FILL_SECONDS = 0.2f;
    private const float POINT_ICON = 64;

    private readonly PassTrack _track;
    private readonly Action _openPremium;
    private readonly Label _expText = Kit.Text(size: Theme.SmallText);
    private readonly Label _levelText = Kit.Text(size: Theme.LargeText);
    private readonly Image _pointIcon = Kit.Icon(size: POINT_ICON);
    private readonly ProgressBar _bar = Kit.Bar(Theme.Purple);
    private readonly RedDot _dot = Kit.RedDot();
    private readonly Row _preview = Row().Gap(10).Padding(16).Background(Theme.Well);
    private readonly KitButton _button;

    public PassExtraPanel(PassTrack track, Action openPremium)
    {
        (_track, _openPremium) = (track, openPremium);
        _button = Kit.PrimaryButton("pass_extra_open").Small().OnPurchase(OnClickPreviewExtraReward);
        _button.Name = "pass_extra";
        _button.Add(_dot);
        _bar.With(_expText);
        Header = Kit.Ribbon(Tr("pass_extra_rewards")).Margin(0, 8);
        this.Gap(14)
            .Padding(24)
            .Background(Theme.Panel)
            .With(
                Kit.Text(Tr("pass_extra_hint"), Theme.SmallText).Wrapped(),
                Row(_pointIcon.Hidden(), _levelText.Width(200), _bar.Height(48).Grow(), _button).Gap(16),
                _preview.Hidden()
            );
    }

    /// <summary>Writes an amount of what the pass counts, for a pass that names its measure: the angler's kilograms.</summary>
    public Func<long, string>? Amount { get; set; }

    /// <summary>The extra track's label, which its owner docks atop the list while the panel passes under it.</summary>
    public Widget Header { get; }

    /// <summary>Shows beside the level what the extra levels count, for a pass that shows its points.</summary>
    public void SetPointIcon(Sprite? icon)
    {
        _pointIcon.Active = icon is not null;
        _pointIcon.Sprite = icon;
    }

    public void Show()
    {
        var row = _track.InitExtra();
        _bar.Caption.Text = Amount is { } amount ? $"{amount(row.Gained)}/{amount(row.Span)}" : row.ExpContent;
        _ = _bar.FillTo(row.Progress, FILL_SECONDS);
        _levelText.Text = row.LevelContent;
        _dot.Active = row.CanClaim && _track.IsActivePremium;
    }

    private void OnClickPreviewExtraReward()
    {
        var result = _track.ClaimExtra(out var granted);
        switch (result)
        {
            case PassResult.NeedsPremium:
                _openPremium();
                return;
            case PassResult.Done:
                AudioController.Play(AudioConstants.UI_CLAIM);
                ToastManager.Instance.ShowPopupRewardCommon(granted.AsReceived());
                Show();
                return;
            case PassResult.Empty:
                ToastManager.ShowKey("empty_item");
                _preview.Active = false;
                return;
        }
        _preview.Active = !_preview.Active;
        if (_preview.Active)
            _preview.SetChildren(
                _track.InitExtra().RewardsExtra.Select(reward => new ReturnResourcesObj(reward, Theme.SmallCellSize))
            );
    }
}
