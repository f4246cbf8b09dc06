using SkiaSharp;
using Wildmarch.Screens.Quests;

namespace Wildmarch.Screens.Events;

/// <summary>An event quest: what it asks, how far it has come, what it gives, and go, claim or claimed.</summary>
public sealed class EventQuestCell : Widget
{
    private const float REWARD_CELL = 110;

    /// <summary>How far the row's frame, shadow and outlines reach past its rectangle, kept when it is drawn in part.</summary>
    private const float EDGE = 24;

    private readonly Label _description = Kit.Body().Left().Wrapped();
    private readonly Label _where = Kit.Caption().Left().Wrapped().Named("quest_where");
    private readonly ProgressBar _bar = Kit.Bar();
    private readonly Row _rewards = Row().Gap(8);
    private readonly QuestActionButton _action;
    private readonly Action<UserQuestData, EventQuestCell> _onClaim;
    private readonly Action<QuestConfigItem> _onGo;
    private UserQuestData? _quest;
    private QuestConfigItem? _row;
    private float? _shownTo;

    public EventQuestCell(Action<UserQuestData, EventQuestCell> onClaim, Action<QuestConfigItem> onGo)
    {
        (_onClaim, _onGo) = (onClaim, onGo);
        _action = new QuestActionButton(OnClick);
        Add(
            Kit.ListRow(
                null,
                Column(
                        _description,
                        _where,
                        _bar.Height(40),
                        // The rewards start at the left, under the words, as a quest row reads.
                        ScrollSideways(_rewards).Height(REWARD_CELL).AlignX(Align.Start)
                    )
                    .Gap(10),
                _action
            )
        );
    }

    public Widget Button => _action.Button;

    public void Show(UserQuestData quest, QuestConfigItem row)
    {
        (_quest, _row) = (quest, row);
        Name = $"quest_{row.Id}";
        _bar.Set(quest.Value, quest.Required);
        _bar.Caption.Text = $"{Amounts.Short(quest.Value)}/{Amounts.Short(quest.Required)}";
        _description.Text = QuestActionButton.Describe(quest, row);
        QuestWhere.Show(_where, row);
        _rewards.ShowItems(
            row.GainResourceData,
            () => new ReturnResourcesObj(REWARD_CELL),
            (cell, reward) =>
            {
                cell.Init(reward);
                cell.SetStatusResource(quest.HasClaimed);
            }
        );
        _action.Show(this, quest, row);
        RestingOpacity = Opacity;
    }

    /// <summary>How strongly the cell is drawn at rest: a claimed quest dimmed.</summary>
    public float RestingOpacity { get; private set; } = 1;

    /// <summary>The quest shown, if any.</summary>
    public long? UId => _quest?.UId;

    /// <summary>
    /// Slides a claimed quest's stand-in off to the right from this cell, drawn within the list. The stand-in, which
    /// fades as it goes, is returned so that the list can show the cell again in its place as it fades.
    /// </summary>
    public EventQuestCell? PlayClaimVFX(Widget list)
    {
        if (_quest is not { } quest || _row is not { } row)
            return null;
        var standIn = new EventQuestCell(static (_, _) => { }, static _ => { });
        standIn.Show(quest, row);
        standIn.Name = "";
        QuestClaimSlide.Play(this, standIn, grows: false, list);
        return standIn;
    }

    /// <summary>
    /// Where, in the cell's own units, the drawn part of the cell ends on the right, or null when it is drawn whole: a
    /// stand-in sliding off over the cell covers the rest, so that the words of the two are never seen one over the other.
    /// </summary>
    public float? ShownTo
    {
        get => _shownTo;
        set
        {
            _shownTo = value is { } right ? Math.Max(right, 0) : null;
            ClipRadius = value is null ? null : 0;
        }
    }

    protected override SKRect ClipBounds(SKRect bounds) =>
        _shownTo is { } right
            ? new SKRect(
                bounds.Left - EDGE,
                bounds.Top - EDGE,
                Math.Min(right, bounds.Right + EDGE),
                bounds.Bottom + EDGE
            )
            : bounds;

    /// <summary>Draws the quest again from its record, as a claim has changed it.</summary>
    public void Redraw()
    {
        if (_quest is not { } quest || _row is not { } row)
            return;
        var (name, opacity) = (Name, Opacity);
        Show(quest, row);
        (Name, Opacity) = (name, opacity);
    }

    private void OnClick()
    {
        if (_quest is not { HasClaimed: false } quest || _row is not { } row)
            return;
        if (quest.HasCompleted)
            _onClaim(quest, this);
        else
            _onGo(row);
    }
}
