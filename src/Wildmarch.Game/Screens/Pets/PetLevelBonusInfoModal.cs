/*
 * Lists the rewards that one rarity's table gives by level, as a read-only window. The data
 * carries only a level and a rarity, not a pet record, so it opens the same way for a previewed
 * pet. Initialize looks up the table and passes each entry to Row, along with whether the level
 * has reached it.
 */
namespace Wildmarch.Screens.Pets;

public sealed class PetLevelBonusInfoModalData(int petLevel, RarityType rarityType, Action? onClosed = null)
    : ModalData(onClosed)
{
    public int PetLevel { get; } = petLevel;
    public RarityType RarityType { get; } = rarityType;
}

/// <summary>Every level reward of a rarity but the first, those reached lit and shining, the rest locked.</summary>
[Template(ModalId.PET_LEVEL_BONUS_INFO)]
public sealed class PetLevelBonusInfoModal : Modal<PetLevelBonusInfoModalData>
{
    private readonly Column _rows = Column().Gap(10);

    protected override Widget Build() => Kit.Window("pet_level_bonus_title", Scroll(_rows)).Tall();

    protected override void Initialize(PetLevelBonusInfoModalData data)
    {
        if (DataManager.Config.GetPetUpgradeLevelBonusItem(data.RarityType) is not { } table)
        {
            Close(false);
            return;
        }
        // A table with a single entry gives an empty list. The comparison is inclusive: at level
        // 20 a reward for level 20 counts as reached.
        _rows.SetChildren(table.Skip(1).Select(bonus => Row(bonus, data.PetLevel >= bonus.UpgradedLevel)));
    }

    private static Widget Row(UpgradeLevelBonusItem bonus, bool isUnlocked)
    {
        var level = Kit.Text($"{bonus.UpgradedLevel}", Theme.LargeText)
            .Centered()
            .Size(120, 90)
            .Background((isUnlocked ? Theme.Yellow : Theme.Grey).Flat with { Radius = 24, OutlineWidth = 5 });
        var row = Kit.ListRow(
                level,
                Kit.Body(PetBonusText.Describe(bonus)).Left().Wrapped().Grow(),
                Kit.Icon(isUnlocked ? Icons.Check : Icons.Lock, 60)
            )
            .Named($"pet_bonus_{bonus.UpgradedLevel}");
        row.Opacity = isUnlocked ? 1 : 0.6f;
        return row;
    }
}
