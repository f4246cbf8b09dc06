using System.Globalization;

namespace Wildmarch.Screens.Passes;

/// <summary>How an event's pass tells its progress at the top of its window.</summary>
public enum EventPassGauge
{
    /// <summary>Only the price and the rows: the fishing pass.</summary>
    None,

    /// <summary>The tier that the next draw heads for: bingo.</summary>
    NextLevel,

    /// <summary>The rolls made: dice.</summary>
    Count,

    /// <summary>The next tier, the depth against its requirement and a bar, on into the extra track: the mine.</summary>
    Depth,

    /// <summary>A counter of the plants within the tier, a bar, and the next tier's requirement: plant harvest.</summary>
    Harvest,
}

/// <summary>An event pass's own gauge, drawn from what <see cref="EventPassMeter"/> and the pass's bar say.</summary>
public sealed class EventPassMeterPanel : Row
{
    private const float FILL_SECONDS = 0.2f;
    private const float LABEL_WIDTH = 300;

    private readonly PassTrack _track;
    private readonly EventPassGauge _gauge;
    private readonly Label _label = Kit.Text(size: Theme.LargeText).Left();
    private readonly NumberCounter _counter = new();
    private readonly ProgressBar _bar = Kit.Bar(Theme.Blue);
    private long _shown = -1;

    public EventPassMeterPanel(PassTrack track, EventPassGauge gauge)
    {
        (_track, _gauge) = (track, gauge);
        Active = gauge != EventPassGauge.None;
        _counter.Active = gauge == EventPassGauge.Harvest;
        _bar.Active = gauge is EventPassGauge.Depth or EventPassGauge.Harvest;
        _bar.Named("event_pass_bar");
        if (_bar.Active)
            this.Gap(20).With(_label.Width(LABEL_WIDTH), _counter, _bar.Height(48).Grow());
        else
            this.With(_label.Grow());
        this.Listen<ResourceUpdatedMessage>(_ => Show());
    }

    /// <summary>Draws the gauge; the harvest counter counts from what it showed before.</summary>
    public void Show()
    {
        var meter = EventPassMeter.Of(_track);
        switch (_gauge)
        {
            case EventPassGauge.NextLevel:
                _label.Text = Tr("event_pass_next_tier", meter.LevelNext);
                break;
            case EventPassGauge.Count:
                _label.Text = Tr("event_pass_rolls", Amounts.Short(meter.Measure));
                break;
            case EventPassGauge.Depth:
                _label.Text = Tr("event_pass_next_tier", meter.LevelNext);
                _bar.Caption.Text = $"{meter.Measure}/{meter.Next}";
                _bar.Value = meter.Fill;
                break;
            case EventPassGauge.Harvest:
                ShowHarvest();
                break;
        }
    }

    private void ShowHarvest()
    {
        var bar = _track.Bar();
        _counter.UpdateText(_shown, bar.Shown, lastString: $"/{bar.Span}");
        _shown = bar.Shown;
        _bar.KillTweens();
        _ = _bar.FillTo(bar.Fill, FILL_SECONDS);
        _label.Text = bar.IsTop
            ? Tr("max")
            : Tr("event_pass_next_requirement", bar.Target.ToString(CultureInfo.InvariantCulture));
    }
}
