namespace Wildmarch.Screens.Passes;

/// <summary>How an event's pass tells its progress at the top of its window.</summary>
public enum EventPassGauge
{
    /// <summary>The next level, beside a bar of the count against the one that opens it: bingo, dice, fishing and the mine.</summary>
    Tier,

    /// <summary>As <see cref="Tier"/>, with a counter of the plants within the tier beside the bar: plant harvest.</summary>
    Harvest,
}

/// <summary>
/// An event pass's own gauge, drawn from what <see cref="EventPassMeter"/> and the pass's bar say. Every gauge speaks
/// alike, in the words of every pass's progress: the level it heads for, beside a bar of the count against the count
/// that opens it, which is said once, on the bar; at the top of the track it says so, over the count alone. Both are written in the event's own measure: an angler's pass speaks in kilograms, as the
/// fishing page does.
/// </summary>
public sealed class EventPassMeterPanel : Row
{
    private const float FILL_SECONDS = 0.2f;
    private const float LABEL_WIDTH = 300;

    private readonly PassTrack _track;
    private readonly EventPassGauge _gauge;
    private readonly Func<long, string> _measure;
    private readonly Label _label = Kit.Text(size: Theme.LargeText).Left();
    private readonly NumberCounter _counter = new(Theme.Outlined with { Size = Theme.SmallText });
    private readonly ProgressBar _bar;
    private long _shown = -1;

    /// <param name="measure">Writes an amount of the pass's measure; plain amounts where none is given.</param>
    public EventPassMeterPanel(PassTrack track, EventPassGauge gauge, Func<long, string>? measure = null)
    {
        (_track, _gauge, _measure) = (track, gauge, measure ?? (amount => Amounts.Short(amount)));
        // The harvest's counter reads across its bar, where every other gauge writes its count.
        _bar = gauge == EventPassGauge.Harvest ? new ProgressBar(Theme.Blue, _counter) : Kit.Bar(Theme.Blue);
        _bar.Named("event_pass_bar");
        _label.Named("pass_next_level");
        // The next level keeps its size: a longer one, in kilograms, takes room from the bar.
        this.Gap(20).With(_label.MinWidth(LABEL_WIDTH), _bar.Height(48).Grow());
        this.Listen<ResourceUpdatedMessage>(_ => Show());
    }

    /// <summary>Draws the gauge; the harvest counter counts from what it showed before.</summary>
    public void Show()
    {
        var meter = EventPassMeter.Of(_track);
        if (_gauge == EventPassGauge.Harvest)
        {
            ShowHarvest(meter);
            return;
        }
        var top = IsTop(meter);
        _label.Text = top ? Tr("max") : NextTier(meter.LevelNext, meter.Next);
        // At the top the full bar reads the count alone, not over the last tier's, "84" and not "84/76"; the mine's
        // goes on against its extra level.
        _bar.Caption.Text =
            top && !_track.MeterFollowsExtra
                ? _measure(meter.Measure)
                : $"{_measure(meter.Measure)}/{_measure(meter.Next)}";
        _bar.Value = meter.Fill;
    }

    /// <summary>Past the last threshold; the mine's gauge then follows its extra track.</summary>
    private bool IsTop(EventPassMeter meter) =>
        _track.Season is { ExpRequireds: [.., var last] } && meter.Measure >= last.Exp;

    private string NextTier(int level, long requirement) => Tr("pass_next_level", level, _measure(requirement));

    private void ShowHarvest(EventPassMeter meter)
    {
        var bar = _track.Bar();
        _counter.UpdateText(_shown, bar.Shown, lastString: $"/{bar.Span}");
        _shown = bar.Shown;
        _bar.KillTweens();
        _ = _bar.FillTo(bar.Fill, FILL_SECONDS);
        _label.Text = bar.IsTop ? Tr("max") : NextTier(meter.LevelNext, bar.Target);
    }
}
