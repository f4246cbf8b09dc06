using Wildmarch.Screens.Gemstones;
using Wildmarch.Tests.Screens.MainMenu;
using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Tests.Screens.Gemstones;

public sealed class GemstoneListSocketTests : MenuTest
{
    private static readonly GemstoneClassType[] Classes =
    [
        GemstoneClassType.Attack,
        GemstoneClassType.Defense,
        GemstoneClassType.Support,
        GemstoneClassType.Utilities,
    ];

    /// <summary>
    /// Every socket of a class set with its longest sentences, at the rarest each stone comes in: in the list each one
    /// reads whole at the body size within its socket, where a row of narrow cells told seven lines at the least size,
    /// the last of them against the socket's edge; the grid below still shows three whole rows of stones.
    /// </summary>
    [Fact]
    public void The_list_s_sockets_read_whole_at_the_body_size_above_three_rows_of_stones()
    {
        LateGamePlayer.Fill();
        var chosen = Classes.Select(SocketLongest).ToList();
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);

        var faults = new List<string>();
        foreach (var stone in chosen)
        {
            GemstoneModal.OpenList(stone, GemstoneClassType.None);
            GameLoop.RunFor(1);
            var window = Assert.IsType<GemstoneListModal>(TopWindow);
            foreach (var socket in window.FindAll<GemstoneSlotElement>().Where(cell => cell.ActiveInTree))
            {
                var text = socket.ContentText;
                var cell = socket.CanvasRect;
                if (
                    text.IsCutOff
                    || text.IsShortened
                    || text.DrawnSize < Theme.NormalText
                    || !cell.Contains(text.TextRect.Min)
                    || !cell.Contains(text.TextRect.Max)
                )
                    faults.Add(
                        $"socket {socket.SlotId}: \"{text.Text}\" at {text.DrawnSize}, {text.TextRect} in {cell}"
                    );
            }
            var scroll = window.FindAll<ScrollView>().Single(scroll => scroll.ActiveInTree);
            var grid = scroll.CanvasRect;
            int whole = scroll
                .Content.FindAll<CellGemstone>()
                .Where(each =>
                    each.ActiveInTree && grid.Contains(each.CanvasRect.Min) && grid.Contains(each.CanvasRect.Max)
                )
                .Select(each => each.CanvasRect.Y)
                .Distinct()
                .Count();
            if (whole < 3)
                faults.Add($"the grid shows {whole} whole rows of stones");
            window.Close(playAnimation: false);
            GameLoop.RunFor(0.5f);
        }
        Assert.Empty(faults);
    }

    /// <summary>Sets in each socket of the class one of its stones, longest sentences first; gives the first.</summary>
    private UserGemstoneData SocketLongest(GemstoneClassType classType)
    {
        var stats = DataManager
            .Config.GetGemstoneStatConfigItems()
            .Where(stat => stat.ClassType == classType && stat.StatDatas.Length > 0)
            .OrderByDescending(stat => stat.GetStatDescription(stat.StatDatas[^1].Rarity).Length);
        UserGemstoneData? first = null;
        foreach (var (slot, stat) in GemstoneBench.SlotsOf(classType).Zip(stats))
        {
            Local.ActiveGemstoneSlot(slot.Id);
            var stone = Local.AddGemstone(ResourceType.Gemstone, stat.Id, stat.StatDatas[^1].Rarity)!;
            Local.EquipGemstone(slot.Id, stone);
            first ??= stone;
        }
        return first!;
    }
}
