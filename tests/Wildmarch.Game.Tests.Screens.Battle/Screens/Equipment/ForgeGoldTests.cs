/*
 * Checks that the gold shown in the forge's results window and in the downgrade window equals the
 * gold the balance gains while a subscription pack raises gold. Each test gives itself rings, acts
 * through the real menus, and takes the payment as the balance after minus the balance before.
 * Both then hand that difference to one shared assertion, which sums the gold cells of whichever
 * window is on top, so the window that lists the payment must still be open.
 */
using Wildmarch.Screens.Equipment;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Equipment;

/// <summary>
/// With the charter's purse the gold that the forge and a downgrade give back is paid raised: their windows list the
/// gold paid, where they listed it before the raise and said less than the counter gained.
/// </summary>
public sealed class ForgeGoldTests : MenuTest
{
    private const int RING = 1201;
    private const int LEVEL = 20;

    /// <summary>
    /// xUnit builds a new instance for each case, so every test starts with the pack; without its
    /// bonus AssertShowsPaid fails.
    /// </summary>
    public ForgeGoldTests() => Local.AddSubscriptionPack(76);

    private static long Gold => Local.GetResource(ResourceType.Gold);

    [Theory]
    [InlineData("merge_confirm")]
    [InlineData("merge_all")]
    public void The_forge_s_results_list_the_gold_its_refund_paid(string button)
    {
        for (var i = 0; i < 3; i++)
            Local.AddEquipmentData(new EquipmentData(RING, LEVEL, 1));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.EQUIPMENT_MERGE, new EquipmentMergerModalData());
        GameLoop.RunFor(0.5f);
        // Only a single merge needs its pieces picked by hand. Each tap checks or locks pieces,
        // and the loop ends once no ring is left both unlocked and unchecked.
        if (button == "merge_confirm")
            // The base, then materials until the bench is full.
            while (
                TopWindow!
                    .FindAll<EquipmentElement>()
                    .FirstOrDefault(piece =>
                        piece.ActiveInTree && piece.Entry is { Item.Id: RING, IsLocked: false, IsChecked: false }
                    )
                    is { } piece
            )
                Tap(piece.Cell.Name);
        var before = Gold;

        Game.Tap(button);
        Game.WaitFor("claim", 10);
        GameLoop.RunFor(1);

        AssertShowsPaid(Gold - before);
    }

    [Fact]
    public void A_downgrade_lists_the_gold_it_pays_before_and_after()
    {
        Local.AddEquipmentData(new EquipmentData(RING, LEVEL, 1));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("gear_0", "downgrade");
        // Read before confirming, as the offer must already include the bonus.
        var offered = GoldInTopWindow();
        var before = Gold;

        Game.Tap("downgrade_confirm");
        GameLoop.RunFor(1);

        var paid = Gold - before;
        Assert.Equal(paid, offered);
        AssertShowsPaid(paid);
    }

    private static void AssertShowsPaid(long paid)
    {
        // Guards against an empty pass: with nothing paid, 0 would equal a window listing no gold.
        Assert.True(paid > 0 && Local.GetGoldGainBonusFromSubscriptions() > 0);
        Assert.Equal(paid, GoldInTopWindow());
    }

    private static long GoldInTopWindow() =>
        CanvasInspector
            .Visible(TopWindow!)
            .OfType<ReturnResourcesObj>()
            .Select(cell => cell.Resource)
            .Where(resource => resource?.ResourceType == ResourceType.Gold)
            .Sum(resource => resource!.ResourceNumber);
}
