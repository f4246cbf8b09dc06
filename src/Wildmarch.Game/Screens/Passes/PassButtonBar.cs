using System.Globalization;

namespace Wildmarch.Screens.Passes;

/// <summary>
/// A pass's level and bar at a glance, for its button on the main menu. At the top the bar is full and reads "max", or
/// for a pass with extra rewards, follows the extra level on the way.
/// </summary>
public sealed class PassButtonBar : Column
{
    private const float FILL_SECONDS = 0.2f;

    private readonly PassTrack _track;
    private readonly ProgressBar _bar = Kit.Bar(Theme.Blue);
    private readonly Label _level = Kit.Text(size: Theme.SmallText).Colored(Theme.Highlight);
    private long _shown = -1;

    public PassButtonBar(PassTrack track)
    {
        _track = track;
        _bar.Caption.Style = _bar.Caption.Style with { Size = Theme.SmallText };
        Interactable = false;
        this.Width(168).Gap(0).With(_level, _bar.Height(38).MinWidth(0));
        this.Listen<ResourceUpdatedMessage>(_ =>
        {
            if (_track.Progress() != _shown)
                Show();
        });
    }

    public void Show()
    {
        _shown = _track.Progress();
        var bar = _track.Bar();
        if (bar.IsTop && _track.HasExtra)
        {
            var extra = _track.InitExtra();
            (_level.Text, _bar.Caption.Text) = (extra.LevelContent, extra.ExpContent);
            _ = _bar.FillTo(extra.Progress, FILL_SECONDS);
            return;
        }
        _level.Text = Tr("pass_button_level", bar.Level.ToString(CultureInfo.InvariantCulture));
        _bar.Caption.Text = bar.IsTop ? Tr("max") : $"{bar.Shown}/{bar.Span}";
        _ = _bar.FillTo(bar.Fill, FILL_SECONDS);
    }
}
