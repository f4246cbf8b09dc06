using System.Globalization;

namespace Wildmarch.Screens.Common;

/// <summary>
/// A pass's name and bar at a glance, for its button on the main menu, which gives its own caption up to them. The bar
/// reads the level and fills with the way to the next; at the top it is full and reads "max", or for a pass with extra
/// rewards, follows the extra level on the way. The trail pass names its trail in the trail's colours, counts its
/// points on the bar and shows what the next level holds on both lanes, under words that say so.
/// </summary>
public sealed class PassButtonBar : Column
{
    private const float FILL_SECONDS = 0.2f;
    private const float REWARD_ICON = 52;
    private const float REWARD_CELL = 64;

    /// <summary>What the trail's name and its next rewards, with their words, add to the button.</summary>
    private const float TRAIL_ROOM = 108;

    // Solid: through a lighter ground the picture behind showed, the travel banner's bushes in the trail's card.
    private const float TRAIL_BACKDROP = 1;
    private const float TRAIL_PADDING = 12;

    // A reward's icon stands inside its cell, so the word above may come down to it.
    private const float NEXT_WORDS_GAP = -6;

    private readonly PassTrack _track;
    private readonly bool _isTrail;
    private readonly ProgressBar _bar = Kit.Bar(Theme.Blue);
    private readonly Label _level = Kit.Text(size: Theme.SmallText).Colored(Theme.Highlight);
    private readonly Label _name = Kit.Text(size: Theme.SmallText);
    private readonly (Image Icon, Label Amount) _free = RewardParts();
    private readonly (Image Icon, Label Amount) _premium = RewardParts();

    // Names the cells below it, which alone read as something already held.
    private readonly Label _nextWords = Kit.Text(Tr("pass_button_next"), Theme.SmallText);
    private readonly Widget _preview;
    private readonly Widget _premiumCell;
    private long _shown = -1;

    public PassButtonBar(PassTrack track)
    {
        _track = track;
        _isTrail = track == PassTracks.JackPot;
        _bar.Caption.Style = _bar.Caption.Style with { Size = Theme.SmallText };
        Interactable = false;
        _premiumCell = Reward(_premium);
        _preview = Column(
                _nextWords.Named("trail_next_words"),
                Row(Reward(_free), _premiumCell).Gap(14).Named("trail_next_rewards")
            )
            .Gap(NEXT_WORDS_GAP);
        _preview.Active = _isTrail;
        if (_isTrail)
            this.Padding(0, 0, 0, TRAIL_PADDING);
        else
            _name.Text = Tr(track.Name);
        this.Width(168)
            .Gap(0)
            .With(
                // A long name, "Season Pass", reaches a little beyond the bar rather than shrinking, as a countdown does.
                _name.Named("pass_name").Margin(-MenuFeatureButton.REACH, 0, -MenuFeatureButton.REACH, 0),
                _level,
                _bar.Height(38).MinWidth(0),
                _preview
            );
        this.Listen<ResourceUpdatedMessage>(_ =>
        {
            if (_track.Progress() != _shown)
                Show();
        });
    }

    /// <summary>The height that the bar takes on its button beyond a caption's.</summary>
    public float ExtraRoom => _isTrail ? TRAIL_ROOM : 0;

    public void Show()
    {
        _shown = _track.Progress();
        if (_isTrail)
            ShowTrail();
        var bar = _track.Bar();
        if (bar.IsTop && _track.HasExtra)
        {
            var extra = _track.InitExtra();
            (_level.Text, _bar.Caption.Text) = (extra.LevelContent, extra.ExpContent);
            // The trail's next rewards give way to the extra level; another pass's name keeps its place.
            _level.Active = _isTrail;
            _preview.Active = false;
            _ = _bar.FillTo(extra.Progress, FILL_SECONDS);
            return;
        }
        _level.Active = false;
        _preview.Active = _isTrail;
        _bar.Caption.Text =
            bar.IsTop ? Tr("max")
            : _isTrail ? $"{bar.Shown}/{bar.Span}"
            : Tr("pass_button_level", bar.Level.ToString(CultureInfo.InvariantCulture));
        _ = _bar.FillTo(bar.Fill, FILL_SECONDS);
    }

    private void ShowTrail()
    {
        // Without a season, offline, the button is hidden and has no trail to name.
        var dataId = _track.DataId();
        if (dataId < 0 || _track.Season is null)
            return;
        var palette = TrailLook.PaletteOf(dataId);
        _name.Text = TrailLook.NameOf(dataId);
        _name.Color = palette.Light;
        Background = palette.Flat with { Fill = palette.Shade.WithAlpha(TRAIL_BACKDROP), Radius = Theme.Radius };
        if (_track.NextRow is not { } row)
            return;
        Show(_free, row.FreeReward.AsReceived());
        _premiumCell.Active = row.PremiumReward.Length > 0;
        if (row.PremiumReward is [var first, ..])
            Show(_premium, first.AsReceived());
    }

    private static void Show((Image Icon, Label Amount) parts, ResourceData reward)
    {
        parts.Icon.Sprite = ResourceLook.IconOf(reward);
        parts.Amount.Text = Amounts.Short(reward.ResourceNumber);
    }

    private static (Image, Label) RewardParts() => (Kit.Icon(size: REWARD_ICON), Kit.Text(size: Theme.SmallText));

    /// <summary>An icon with its amount on its corner, as a reward cell has.</summary>
    private static Widget Reward((Image Icon, Label Amount) parts) =>
        Stack(parts.Icon.Centered(), parts.Amount.Pin(Anchor.BottomRight, 2, -2)).Size(REWARD_CELL);
}
