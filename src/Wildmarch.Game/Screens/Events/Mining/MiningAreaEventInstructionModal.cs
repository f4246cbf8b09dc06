namespace Wildmarch.Screens.Events;

/// <summary>Both texts are finished, not keys.</summary>
public sealed class MiningAreaEventInstructionModalData(string titleLocalized, string description) : ModalData
{
    public string TitleLocalized { get; } = titleLocalized;

    public string Description { get; } = description;
}

/// <summary>
/// The mine's help: how it is played, and a group of reward cells for each row of the event's table of finds, titled
/// by the row's id.
/// </summary>
[Template(ModalId.MiningAreaEventInstructionModal)]
public sealed class MiningAreaEventInstructionModal : Modal<MiningAreaEventInstructionModalData>
{
    /// <summary>The groups the window has room for; rows past them are not shown.</summary>
    public const int GROUPS = 3;

    protected override Widget Build()
    {
        var groups = DataManager
            .Config.GetRewardInstructionConfigItems()
            .Take(GROUPS)
            .Where(row => row.Reward.Length > 0)
            .SelectMany(row =>
                new Widget[]
                {
                    Kit.Divider($"mining_preview_reward_title_{row.Id}"),
                    new ResourceContainer().Init([.. row.Reward]),
                }
            );
        return new WindowFrame(
            Data.TitleLocalized,
            Scroll(Column([Kit.Paragraph(Data.Description).TextAt(Anchor.TopLeft), .. groups]).Gap(Theme.Gap))
                .MinHeight(240)
        ).MaxHeight(1400);
    }
}
