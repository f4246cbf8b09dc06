using System.Globalization;

namespace Wildmarch.Screens.Common;

/// <summary>
/// A pass's name and bar at a glance, for its button on the main menu, which gives its own caption up to them. The bar
/// reads the level and fills with the way to the next; at the top it is full and reads "max", or for a pass with extra
/// rewards, follows the extra level on the way. The trail pass names its trail in the trail's colours, counts its
/// points whole, as its window does, on a line of their own over a thin bar, whose fill never presses on the figures,
/// and shows what the next level holds on its two lanes under a head that says so, a line each, named as the free
/// lane's and the pass's.
/// </summary>
public sealed class PassButtonBar : Column
{
    private const float FILL_SECONDS = 0.2f;
    private const float REWARD_ICON = LANE_HEIGHT;

    // An amount of three figures comes over the corner of its icon, as on a reward's cell, so that the lane's word
    // keeps its reading size in the card's width.
    private const float AMOUNT_OVER_ICON = -8;

    /// <summary>What the trail's name, the word for its points and its next level's head and rewards add to the button.</summary>
    private const float TRAIL_ROOM = 108;

    // Solid: through a lighter ground the picture behind showed, the travel banner's bushes in the trail's card.
    private const float TRAIL_BACKDROP = 1;

    // Under the countdown, the card's last line, so that the card stays within its button.
    private const float TRAIL_PADDING = 8;

    // Within the card's round corners.
    private const float LANE_INSET = 8;

    // The count's line and the next level's head give up the air above and below their words, and the lanes theirs
    // with smaller icons, so that the head finds its room in the button's at reading size.
    private const float LINE = Theme.SmallText;
    private const float LANE_HEIGHT = LINE - 1;

    // The trail's bar under its count only shows the way to the next level.
    private const float TRAIL_BAR_HEIGHT = 14;
    private const float BAR_GAP = 2;

    private readonly PassTrack _track;
    private readonly bool _isTrail;
    private readonly ProgressBar _bar = Kit.Bar(Theme.Blue);
    private readonly Label _level = Kit.Text(size: Theme.SmallText).Colored(Theme.Highlight);
    private readonly Label _name = Kit.Text(size: Theme.SmallText);

    // The trail's count and what it counts, on one line.
    private readonly Label _points = Kit.Text(size: Theme.SmallText);
    private readonly (Image Icon, Label Amount) _free = RewardParts();
    private readonly (Image Icon, Label Amount) _premium = RewardParts();
    private readonly Widget _preview;
    private readonly Widget _premiumLane;
    private long _shown = -1;

    public PassButtonBar(PassTrack track)
    {
        _track = track;
        _isTrail = track == PassTracks.JackPot;
        _bar.Caption.Style = _bar.Caption.Style with { Size = Theme.SmallText };
        Interactable = false;
        _premiumLane = Lane("pass_button_premium", _premium).Named("trail_pass_lane");
        // Each reward on a line of its own, named by its lane, under a head that says they are the next level's: bare
        // amounts read as something already held, and "Free" and "Pass" alone as what the pass costs.
        _preview = Column(
                Kit.Text(Tr("pass_button_next"), Theme.SmallText).Named("trail_next_head").Height(LINE),
                Lane("pass_free", _free).Named("trail_free_lane"),
                _premiumLane
            )
            .Gap(0)
            .Named("trail_next_rewards");
        _preview.Active = _points.Active = _isTrail;
        if (_isTrail)
        {
            this.Padding(0, 0, 0, TRAIL_PADDING);
            _bar.Caption.Active = false;
        }
        else
            _name.Text = Tr(track.Name);
        this.Width(168)
            .Gap(0)
            .With(
                // A long name, "Season Pass", reaches a little beyond the bar rather than shrinking, as a countdown does.
                _name.Named("pass_name").Margin(-MenuFeatureButton.REACH, 0, -MenuFeatureButton.REACH, 0),
                _level,
                _points.Named("trail_points").Height(LINE),
                _isTrail
                    ? _bar.Height(TRAIL_BAR_HEIGHT).MinWidth(0).Margin(LANE_INSET, BAR_GAP, LANE_INSET, BAR_GAP)
                    : _bar.Height(38).MinWidth(0),
                _preview
            );
        this.Listen<ResourceUpdatedMessage>(_ =>
        {
            if (_track.Progress() != _shown)
                Show();
        });
    }

    /// <summary>
    /// Takes the button's countdown as the card's last line: under the card it came over the card's lower edge. Other
    /// passes have no card, and their countdown stays on the button.
    /// </summary>
    public bool Holds(Widget countdown)
    {
        if (!_isTrail)
            return false;
        Add(countdown);
        return true;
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
            (_level.Text, _bar.Caption.Text, _points.Text) = (extra.LevelContent, extra.ExpContent, extra.ExpContent);
            // The trail's next rewards give way to the extra level; another pass's name keeps its place.
            _level.Active = _isTrail;
            _preview.Active = false;
            _ = _bar.FillTo(extra.Progress, FILL_SECONDS);
            return;
        }
        _level.Active = false;
        _preview.Active = _isTrail;
        _bar.Caption.Text = bar.IsTop
            ? Tr("max")
            : Tr("pass_button_level", bar.Level.ToString(CultureInfo.InvariantCulture));
        // The whole count, as the trail's window and its badges read it; the fill shows the way to the next level,
        // whose number beside the count would not fit the card at reading size.
        _points.Text = bar.IsTop ? Tr("max") : $"{Amounts.Short(_track.Progress())} {Tr("pass_button_points")}";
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
        _premiumLane.Active = row.PremiumReward.Length > 0;
        if (row.PremiumReward is [var first, ..])
            Show(_premium, first.AsReceived());
    }

    private static void Show((Image Icon, Label Amount) parts, ResourceData reward)
    {
        parts.Icon.Sprite = ResourceLook.IconOf(reward);
        parts.Amount.Text = Amounts.Short(reward.ResourceNumber);
    }

    private static (Image, Label) RewardParts() => (Kit.Icon(size: REWARD_ICON), Kit.Text(size: Theme.SmallText));

    /// <summary>A lane's word, and its reward's icon and amount at the right.</summary>
    private static Row Lane(string key, (Image Icon, Label Amount) parts) =>
        Row(
                Kit.Text(Tr(key), Theme.SmallText).Left().Grow(),
                parts.Icon,
                parts.Amount.Margin(AMOUNT_OVER_ICON, 0, 0, 0)
            )
            .Gap(2)
            .Height(LANE_HEIGHT)
            .Padding(LANE_INSET, 0);
}
