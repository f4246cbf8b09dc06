using System.Globalization;

namespace Wildmarch.Screens.Events;

/// <summary>
/// The chances of an event's draw, one window under the slot machine's and the adventure's addresses: the limited
/// rewards with the season's count of each, then the rest, each panel headed by its share of the whole. The window is
/// as tall as its panels, and they scroll once it reaches its greatest height.
/// </summary>
[Template(ModalId.SlotMachineRateModal)]
[Template(ModalId.AdventureRateModal)]
public sealed class EventRateModal : Modal<ModalData>
{
    private const float CELL = 150;

    private readonly Column _panels = Column().Gap(20);
    private WindowFrame _window = null!;

    protected override Widget Build() =>
        _window = Kit.Window("event_rate_title", Scroll(_panels)).OnClose(() => Close(true));

    protected override void Initialize(ModalData data)
    {
        var table = EventDrawRates.ByWindow[Address!];
        _window.Title.Text = Tr(table.TitleKey);
        var panels = table.Panels();
        _panels.SetChildren([
            Panel("rate_limited_rewards", panels.Limited, panels.LimitedShare).Named("limited"),
            Panel("rate_other_rewards", panels.Normal, panels.NormalShare).Named("normal"),
        ]);
    }

    private static Widget Panel(string titleKey, IReadOnlyList<DrawRateEntry> entries, float share) =>
        Kit.Card(
                Row(
                        Kit.Body(Tr(titleKey), Theme.LargeText).Left().Grow(),
                        Kit.Body(Tr("equipment_rate_desc", Share(share)))
                    )
                    .Gap(12),
                Wrap([.. entries.Select(Cell)]).Gap(14).Balanced()
            )
            .Gap(14)
            .Padding(20);

    private static Widget Cell(DrawRateEntry entry)
    {
        var cell = new ReturnResourcesObjRate(CELL);
        cell.Init(entry.Reward, entry.Percent);
        var count = Kit.Caption($"{Tr("quantity")}: {entry.Won}/{entry.Limit}");
        count.Active = entry.Limit >= 1;
        return Column(cell, count).Gap(4);
    }

    private static string Share(float share) => share.ToString("F2", CultureInfo.InvariantCulture) + "%";
}
