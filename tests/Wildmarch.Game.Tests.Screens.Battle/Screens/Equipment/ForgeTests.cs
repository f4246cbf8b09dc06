using System.Text.RegularExpressions;
using Wildmarch.Screens.Equipment;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Equipment;

public sealed partial class ForgeTests : MenuTest
{
    private const int RING = 1201;
    private const int EPIC = 4;
    private const int EPIC_PLUS_TWO = 6;

    /// <summary>
    /// An Epic +2 piece takes a plain Epic one of its kind; the other Epic +2 pieces lie locked beside it, and a click
    /// on one says why, where it did nothing.
    /// </summary>
    [Fact]
    public void A_click_on_a_locked_piece_says_what_the_merge_takes_instead()
    {
        var weapon = EquipmentData.DEFAULT_WEAPON_ID;
        Give(weapon, EPIC_PLUS_TWO, 2);
        Give(weapon, EPIC, 1);
        OpenForge();
        var raised = Pieces().Where(piece => piece.Entry!.Item is { EquipmentRarityLevel: EPIC_PLUS_TWO }).ToList();

        Tap(raised[0].Cell.Name);
        GameLoop.RunFor(0.5f);
        Assert.True(raised[1].Entry!.IsLocked);
        Tap(raised[1].Cell.Name);

        var name = Tr($"equipment_{weapon}");
        Assert.Contains($"This merge takes Epic {name}, not Epic +2 {name}.", ShownTexts());
        Assert.False(raised[1].LooksChosen);
    }

    /// <summary>
    /// Merging all greys Merge All until its results are claimed, and the results stack: nine rings make three, shown
    /// as one cell of three, where they came in a cell each while Merge All stayed lit.
    /// </summary>
    [Fact]
    public void Merge_all_stacks_its_results_and_looks_unable_until_they_are_claimed()
    {
        Give(RING, 1, 9);
        OpenForge();
        var mergeAll = (PerfectButton)Game.WaitFor("merge_all");
        Assert.False(mergeAll.Grey);

        Tap("merge_all");
        Assert.True(mergeAll.Grey);
        GameLoop.RunFor(3);

        var results = TopWindow!.FindAll<ReturnResourcesObj>().Where(cell => cell.ActiveInTree).ToList();
        var rings = results.Where(cell => cell.Resource is { ResourceType: ResourceType.Equipment, ResourceId: RING });
        Assert.Equal(3, Assert.Single(rings).NumberReturn);
        Assert.Equal(
            results.Count,
            results
                .Select(cell => (cell.Resource!.ResourceId, cell.Resource.RarityLevel, cell.Resource.Level))
                .Distinct()
                .Count()
        );
        Assert.True(mergeAll.Grey);

        Tap("claim");
        GameLoop.RunFor(0.5f);
        // The three rings make one more.
        Assert.False(mergeAll.Grey);
    }

    private void OpenForge()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.EQUIPMENT_MERGE, new EquipmentMergerModalData());
        GameLoop.RunFor(0.5f);
    }

    private static void Give(int id, int rarityLevel, int count)
    {
        for (var i = 0; i < count; i++)
            Local.AddEquipmentData(new EquipmentData(id, 1, rarityLevel));
    }

    private static List<EquipmentElement> Pieces() =>
        [
            .. TopWindow!
                .FindAll<EquipmentElement>()
                .Where(piece => piece.ActiveInTree && piece.Entry is { Item.IsEquipped: false }),
        ];

    private static List<string> ShownTexts() =>
        [
            .. Stage
                .Scene.FindAll<Label>()
                .Concat(ToastManager.Instance.FindAll<Label>())
                .Where(label => label.ActiveInTree)
                .Select(label => Tags().Replace(label.Text, "")),
        ];

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
