namespace Wildmarch.Screens.Events;

/// <summary>
/// What stands over an event's quests wherever they are shown, in a window of their own or in a tab of the event's
/// sheet: the time left in the season, and the balances the quests pay in, each over its name, where an event's own
/// tokens would say little by their icons alone.
/// </summary>
public sealed class EventQuestHead : Column
{
    private readonly TimeRemainElement _time = new();
    private readonly Row _counters = Row().Gap(16);

    public EventQuestHead()
    {
        this.Gap(Theme.Gap);
        Add(Row(Kit.Text(Tr("event_ends_in")), _time.InPill()).Gap(12));
        Add(_counters);
    }

    /// <param name="counters">The balances to show; none leaves the clock alone.</param>
    /// <param name="onEnded">Runs when the season's clock reaches zero.</param>
    public void Show(EventQuestBoard board, IReadOnlyList<ResourceType> counters, Action? onEnded = null)
    {
        _counters.SetChildren(
            counters.Select(type => EventBalance.Labelled(new ResourceElement(type).Named($"counter_{type}"), type))
        );
        _counters.Active = counters.Count > 0;
        _time.SetTimeRemain(board.Season().EndTimeToSecond(), onFinishTimeRemain: onEnded);
    }
}
