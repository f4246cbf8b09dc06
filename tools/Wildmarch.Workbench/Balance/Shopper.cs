using Wildmarch.Screens.Equipment;
using Wildmarch.Screens.SkillTree;

namespace Wildmarch.Workbench.Balance;

/// <summary>
/// Spends what the battles paid, by the pointer: it reads the player's data only to know what the screen shows.
/// It buys no pack, spends no gems and watches no advert.
/// </summary>
public sealed class Shopper(HeadlessGame game, MenuPilot menu)
{
    /// <summary>In levels of the skill tree.</summary>
    private const int WORTH_OF_A_PIECE_LEVEL = 3;

    private const float SWIPE = 500;

    /// <summary>Merges by hand after each battle, at most, and pieces picked for one.</summary>
    private const int MOST_MERGES = 6;

    private const int MOST_PICKS = 4;

    private const float REVEAL_SECONDS = 5;

    private static readonly (string Chest, ResourceType Key)[] Coffers =
    [
        ("chest_0/open", ResourceType.RareKey),
        ("chest_1/open", ResourceType.EpicKey),
    ];

    private int _purchases;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Answers how many upgrades were bought or put on.</summary>
    public int BuyUpgrades()
    {
        ClaimChapterChests();
        OpenCoffers();
        OpenChests();
        if (menu.Visit(ButtonTabType.Equipment))
        {
            Merge();
            Wear();
            LevelEquipment();
        }
        Train();
        return _purchases;
    }

    private void ClaimChapterChests()
    {
        menu.Visit(ButtonTabType.Battle);
        if (ChapterChests.GetSlots() is not { } slots || !ChapterChests.CanClaim(slots.Current))
            return;
        menu.Tap("menu_chapter_chest");
        menu.Settle();
    }

    private void OpenCoffers()
    {
        foreach (var (chest, key) in Coffers)
        {
            while (Local.EnoughResource(key, 0, 1) && menu.Visit(ButtonTabType.Shop))
            {
                ScrollTo(chest);
                menu.Tap(chest);
                menu.Settle();
            }
        }
    }

    private void OpenChests()
    {
        foreach (var kind in ChestOpening.Kinds)
        {
            while (Local.EnoughResource(kind, 0, 1) && menu.Visit(ButtonTabType.Chests))
            {
                menu.Tap($"{kind}".ToSnakeCase());
                menu.Tap("open");
                menu.Settle();
            }
        }
    }

    private void Merge()
    {
        if (MergePlan.ForAll().Bases.Count > 0)
        {
            menu.Tap("gear_merge");
            menu.Tap("merge_all");
            menu.Settle();
            _purchases++;
        }
        for (var merge = 0; merge < MOST_MERGES && Local.GetEquippedEquipments().Any(CanRise); merge++)
        {
            var depth = MenuPilot.Depth;
            menu.Tap("gear_merge");
            if (!MenuPilot.WaitUntil(() => MenuPilot.Depth > depth && !Input.IsBlocked, 3))
                break;
            var merged = ForgeWorn(MenuPilot.Depth);
            menu.Settle();
            if (!merged)
                break;
            _purchases++;
        }
    }

    /// <summary>Past Rare the forge merges only by hand, with spare pieces of the slot's type that are not special.</summary>
    private static bool CanRise(EquipmentData worn)
    {
        var row = worn.EquipmentRarityConfig;
        var pieces = row.IsRequireResource()
            ? Local.GetEquipmentDataToMerge(worn.EquipmentType, row.RequireLevel, worn)
            : Local.GetEquipmentDataToMerge(worn.Id, row.RequireLevel, worn);
        return worn.CanMerge() && pieces.Count(Spare) >= row.GetRequireNumber();
    }

    private static bool Spare(EquipmentData piece) => !piece.IsEquipped && !piece.IsSpecial;

    /// <summary>
    /// In the forge: a worn piece that it marks is made the base, and it is given the spare pieces left listed beside
    /// it, the lowest level first, until the merge is ready.
    /// </summary>
    /// <returns>False when no merge was made.</returns>
    private bool ForgeWorn(int forge)
    {
        if (
            ForgeCells().FirstOrDefault(cell => cell.Entry is { CanMerge: true, Item: var item } && CanRise(item))
            is not { Entry.Item: var based } worn
        )
            return false;
        menu.Tap(worn.Cell.Name);
        for (var pick = 0; pick < MOST_PICKS && !MenuPilot.CanPress("merge_confirm"); pick++)
        {
            var spare = ForgeCells()
                .Where(cell =>
                    cell.Entry is { IsLocked: false, IsChecked: false, Item: var item } && item != based && Spare(item)
                )
                .MinBy(cell => cell.Entry!.Item.EquipmentLevel);
            if (spare is null)
                break;
            menu.Tap(spare.Cell.Name);
        }
        if (!MenuPilot.CanPress("merge_confirm"))
        {
            // A tap on the base again puts everything back.
            if (ForgeCells().FirstOrDefault(cell => cell.Entry?.Item == based) is { } again)
                menu.Tap(again.Cell.Name);
            return false;
        }
        menu.Tap("merge_confirm");
        MenuPilot.WaitUntil(() => MenuPilot.Depth > forge && !Input.IsBlocked, REVEAL_SECONDS);
        menu.Dismiss(forge);
        return true;
    }

    private static IEnumerable<EquipmentElement> ForgeCells() =>
        CanvasInspector
            .Visible()
            .OfType<EquipmentElement>()
            .Where(cell => cell.Entry is not null && CanvasInspector.IsReachable(cell.Cell));

    private void Wear()
    {
        while (
            CanvasInspector
                .Visible()
                .OfType<EquipmentElement>()
                .FirstOrDefault(place =>
                    place.Entry is { IsBetter: true } or { CanEquip: true } && CanvasInspector.IsReachable(place.Cell)
                )
                is { } better
        )
        {
            menu.Tap(better.Cell.Name);
            menu.Tap("equip");
            menu.Settle();
            _purchases++;
        }
    }

    // The lowest piece first, and only while the skill tree is no better buy.
    private void LevelEquipment()
    {
        while (
            Local
                .SlotsEquipmentData.Select(slot => (slot.SlotId, Piece: Local.GetEquipmentDataBySlotId(slot.SlotId)))
                .Where(worn => worn.Piece?.HasNotifyUpgrade() == true)
                .OrderBy(worn => worn.Piece!.EquipmentLevel)
                .ToList()
                is [var lowest, ..]
            && GoldFor(lowest.Piece!) <= WORTH_OF_A_PIECE_LEVEL * SkillTreeTraining.Price.ResourceNumber
        )
        {
            menu.Tap($"slot_{lowest.SlotId}");
            menu.Tap("level_up");
            game.Press(Key.Escape);
            game.WaitGone("level_up");
            _purchases++;
        }
    }

    private static long GoldFor(EquipmentData piece) =>
        EquipmentLevelling
            .NextCost(piece)!
            .Where(cost => cost.ResourceType == ResourceType.Gold)
            .Sum(cost => cost.ResourceNumber);

    private void Train()
    {
        while (
            Local
                .SkillTree_GetCarBuffData()
                .BuffStatItems.Select(card => card.StatType)
                .Where(SkillTreeTraining.CanBuy)
                .OrderBy(Local.SkillTree_GetLevelCardBuff)
                .ToList()
                is [var stat, ..]
            && menu.Visit(ButtonTabType.SkillTree)
        )
        {
            var (button, level) = ($"train_{stat.ToSnakeCase()}", SkillTreeTraining.Level);
            if (!game.CanTap(button))
                menu.Settle();
            menu.Tap(button);
            // A reward's show holds the buttons.
            if (SkillTreeTraining.Level == level)
                menu.Settle();
            else
                _purchases++;
        }
        menu.Settle();
    }

    private void ScrollTo(string name)
    {
        var middle = new Vector2(Canvas.Width, Canvas.Height) / 2;
        if (game.CanTap(name))
            return;
        game.Drag(middle + new Vector2(0, SWIPE), middle - new Vector2(0, SWIPE));
        menu.Settle();
    }
}
