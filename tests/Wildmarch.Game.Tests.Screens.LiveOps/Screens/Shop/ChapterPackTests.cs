using Wildmarch.Screens.Shop;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Shop;

/// <summary>
/// The chapter pack's card and the question before it is taken name the same pack, where the card read
/// "Wildmarch Pack: Chapter 60" and its question "Veteran's Pack" (the table's name of the pack that serves every chapter
/// from the table's last on).
/// </summary>
public sealed class ChapterPackTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    public void The_question_names_the_pack_as_its_card_does(int chaptersWon)
    {
        _game.BootLateGame();
        PlayerService.Instance.Player.Tracking.ChapterHighest = chaptersWon;
        var card = OpenCard();
        var title = card.FindAll<Label>()[0].Text;
        Assert.Contains(Tr("chapter_pack_title", chaptersWon), title, StringComparison.Ordinal);

        var question = Ask();

        Assert.Equal(
            title,
            question.FindAll<Label>().First(label => label.ActiveInTree && label.Text != Tr("pack_store_title")).Text
        );
        Assert.DoesNotContain(
            question.FindAll<Label>(),
            label =>
                label.ActiveInTree
                && label.Text
                    == Tr(DataManager.Config.ChapterPack_GetIapShopConfigItemByChapterId(chaptersWon).LocalizationKey)
        );
    }

    /// <summary>
    /// With the charter's purse the pack pays more gold than its table row: the card and the question list what the
    /// grant pays, where the card listed 272K and the toast after it paid +299,200.
    /// </summary>
    [Fact]
    public void The_card_and_the_question_list_the_gold_the_pack_pays_with_the_charter_s_purse()
    {
        _game.BootLateGame();
        DataManager.Local.AddSubscriptionPack(76);
        Assert.True(DataManager.Local.GetGoldGainBonusFromSubscriptions() > 0);
        var listed = GoldIn(OpenCard());
        var asked = GoldIn(Ask());
        var before = Gold;

        _game.Tap("confirm");
        GameLoop.RunFor(2);

        var paid = Gold - before;
        Assert.True(paid > 0);
        Assert.Equal((paid, paid), (listed, asked));
    }

    private static long Gold => DataManager.Local.GetResource(ResourceType.Gold);

    private static long GoldIn(Widget widget) =>
        widget
            .FindAll<ReturnResourcesObj>()
            .Where(cell => cell.ActiveInTree && cell.Resource?.ResourceType == ResourceType.Gold)
            .Sum(cell => cell.Resource!.ResourceNumber);

    private ChapterPack OpenCard()
    {
        _game.OpenMenu(ButtonTabType.Shop);
        _game.Tap("shop_tab_package");
        GameLoop.RunFor(1);
        return (ChapterPack)_game.WaitFor("chapter_pack");
    }

    private PackStoreModal Ask()
    {
        _game.Tap("chapter_pack/buy");
        GameLoop.RunFor(1);
        return ScreenNavigator.Instance.FindAll<PackStoreModal>().Single();
    }
}
