namespace Wildmarch.Screens.Rewards;

/// <summary>An outcome: a picture with a finished text, or else a battle card at a level.</summary>
public sealed class RewardCommonModalData(Sprite? sprite, string content, bool isGoodReward, Action? onClosed = null)
    : ModalData(onClosed)
{
    public Sprite? Sprite { get; } = sprite;

    public string Content { get; } = content;

    public bool IsGoodReward { get; } = isGoodReward;

    public (CardBuffConfigItem Config, int Level)? Card { get; init; }
}

/// <summary>Announces one piece of good or bad luck.</summary>
[Template(Id)]
public sealed class RewardCommonModal : Modal<RewardCommonModalData>, IPassesPressesWhileClosing
{
    public const string Id = "prefab_modal_outcome";

    private static readonly Color GoodColor = Color.Hex(0xf5f26e);
    private static readonly Color BadColor = Color.Hex(0xe66547);

    /// <summary>From the moment it closes, a press beside the tap that closed it reaches what lies beneath.</summary>
    public override void Close(bool playAnimation)
    {
        var closing = !IsClosing && ActiveInTree;
        base.Close(playAnimation);
        if (closing)
            ClosingRewards.LetPressesThrough(this);
    }

    protected override Widget Build()
    {
        var isGood = Data.IsGoodReward;
        var heading = Kit.Ribbon(Tr(isGood ? "congratulations" : "bad_luck")).Grey(!isGood);
        Widget outcome = Data.Card is var (card, level) ? CardCell(card, level) : Kit.Icon(Data.Sprite, 280);
        var text = Data.Card is null
            ? Kit.Text(Data.Content, Theme.LargeText).Wrapped().Colored(isGood ? GoodColor : BadColor)
            : null;
        return Stack(
            Kit.TapAnywhere(),
            new Rays(900) { Color = (isGood ? Theme.Yellow : Theme.Grey).Light },
            Column(heading, outcome, text, Kit.Hint("tap_to_close")).Gap(70).Padding(80).Justify(Align.Center)
        );
    }

    private static CellCardBuff CardCell(CardBuffConfigItem card, int level)
    {
        var cell = new CellCardBuff();
        cell.Load(card, level);
        return cell;
    }
}
