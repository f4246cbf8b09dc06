/*
 * Walks the gemstone windows over the equipment menu and gathers visible labels that use the
 * currency's word, then puts the translated toasts through the same check. A table pairs each
 * window's name, used in the failure text, with the action that opens it. The page is opened first
 * and stays beneath the others, which are opened on top of it and closed one at a time. Faults go
 * into one list asserted at the end, so a single run reports them together.
 */
using System.Text.RegularExpressions;
using Wildmarch.Screens.Gemstones;
using Wildmarch.Screens.Shop;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Gemstones;

public sealed partial class GemstoneWordsTests : MenuTest
{
    /// <summary>"Gems" are the currency on the header beside them: a gemstone is never called a gem.</summary>
    [GeneratedRegex(@"\bgems?\b", RegexOptions.IgnoreCase)]
    private static partial Regex CurrencyWord();

    /// <summary>
    /// The first action does nothing because the test has already opened that page. The others are
    /// lambdas so that their data, such as the possible merges or the first attack slot that can be
    /// bought, is read when the window opens, after the stones are added.
    /// </summary>
    private static readonly (string Window, Action Open)[] Windows =
    [
        ("the page", () => { }),
        ("the list", () => GemstoneModal.OpenList(null, GemstoneClassType.None)),
        (
            "the merge",
            () =>
                ScreenNavigator.Open(
                    ModalId.GemstoneMergeModal,
                    new GemstoneMergeModalData(null, DataManager.Local.GetGemstoneCanMerges())
                )
        ),
        ("the chest", () => ScreenNavigator.Open(ModalId.GemstoneGachaModal, new ModalData())),
        ("the chances", () => ScreenNavigator.Open(ModalId.GemstoneGachaRateModal, new GemstoneGachaRateModalData(0))),
        (
            "the unlock",
            () =>
                ScreenNavigator.Open(
                    ModalId.UnlockModal,
                    new UnlockModalData(
                        Tr("unlock_gemstone_slot"),
                        GemstoneBench
                            .SlotsOf(GemstoneClassType.Attack)
                            .First(row => GemstoneBench.CanBuy(row.Id))
                            .BuyRequired,
                        () => false
                    )
                )
        ),
    ];

    /// <summary>What the stones' windows say when a set, a removal or a merge can't be done.</summary>
    private static readonly string[] Toasts =
    [
        "equip_gemstone_failed",
        "gemstone_same_equipped",
        "gemstone_not_equipped",
        "gemstone_merge_failed",
        "gemstone_merge_warning",
        "gemstone_none_owned",
    ];

    [Fact]
    public void The_stones_windows_call_them_gemstones_and_never_by_the_currency_s_name()
    {
        // A row with at least one stat is needed because its first rarity is read below. Three
        // stones of the same id and rarity are held before any window opens.
        var stat = DataManager.Config.GetGemstoneStatConfigItems().First(row => row.StatDatas.Length > 0);
        for (var i = 0; i < 3; i++)
            Local.AddGemstone(ResourceType.Gemstone, stat.Id, stat.StatDatas[0].Rarity);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.GemstoneModal, new ModalData());
        GameLoop.RunFor(0.5f);

        var faults = new List<string>();
        foreach (var (window, open) in Windows)
        {
            open();
            GameLoop.RunFor(0.5f);
            // Hidden labels are passed over. The word boundaries let "Gemstones" through, while "5
            // gems" is a fault.
            faults.AddRange(
                TopWindow!
                    .FindAll<Label>()
                    .Where(label => label.ActiveInTree && CurrencyWord().IsMatch(label.Text))
                    .Select(label => $"{window}: \"{label.Text}\"")
            );
            // The page must stay open for the windows that follow, so only what was opened over it
            // is closed.
            if (TopWindow is IClosable shown and not GemstoneModal)
                shown.Close(playAnimation: false);
            GameLoop.RunFor(0.3f);
        }
        // The toasts are not raised here: their translated texts are checked directly.
        faults.AddRange(
            Toasts
                .Select(key => Tr(key))
                .Where(text => CurrencyWord().IsMatch(text))
                .Select(text => $"told: \"{text}\"")
        );
        Assert.Empty(faults);
    }
}
