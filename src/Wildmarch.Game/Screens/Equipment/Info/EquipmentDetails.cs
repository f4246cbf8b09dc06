namespace Wildmarch.Screens.Equipment;

/// <summary>What a piece gives: its stats, its skill, and a bonus for each rarity.</summary>
public sealed class EquipmentDetails : Column
{
    private readonly Column _stats = Kit.Card();
    private readonly Widget _collectible = new Widget().Centered();
    private readonly Column _skill = Kit.Card();
    private readonly Column _bonuses = Column().Gap(10);

    public EquipmentDetails() => this.Gap(16).With(Row(_stats.Grow(), _collectible), _skill, _bonuses);

    public void Show(EquipmentData item, bool isUpdate)
    {
        _stats.ShowItems(
            StatAssembly.LevelStatsOf(item),
            () => new EquipmentStatInfoElement(),
            (row, stat) => row.LoadData(stat, isUpdate)
        );
        ShowCollectible(item);
        ShowSkill(item);
        _bonuses.SetChildren(EquipmentStats.Bonuses(item).Select(option => BonusRow(item, option.Rarity)));
        _bonuses.Active = EquipmentStats.Bonuses(item).Any();
    }

    private static Row BonusRow(EquipmentData item, RarityType rarity)
    {
        bool isLocked = item.EquipmentRarity < rarity;
        var mark = Stack(Kit.Icon(isLocked ? Icons.Lock : Icons.Check, 44))
            .Size(64)
            .Background(Theme.Of(rarity).Flat with { Radius = 18, OutlineWidth = 5 });
        var text = Kit.Paragraph(Tr(rarity.GetEquipmentOptNameKey(item.Id)), 32)
            .Left()
            .Colored(Theme.Ink.WithAlpha(isLocked ? 0.5f : 1));
        return Kit.ListRow(mark, text).Padding(18, 10);
    }

    private void ShowCollectible(EquipmentData item)
    {
        var linked = DataManager.Config.GetCollectibleFragmentItem(CollectibleLinkType.Equipment, item.Id);
        _collectible.Active = linked is not null;
        if (linked is null)
            return;
        var owned = DataManager.Local.CollectibleFragments.Find(fragment => fragment.Id == linked.FragmentId);
        var cell = new ReturnResourcesObj(
            new(ResourceType.Collectible, int.Parse(linked.FragmentId), 1),
            Theme.SmallCellSize
        );
        cell.HideResourceText();
        _collectible.SetChildren(cell.Grey(owned is not { IsActived: true }));
    }

    private void ShowSkill(EquipmentData item)
    {
        var option = SkillFoughtWith(item);
        _skill.Active = option is not null;
        if (option is null)
            return;
        var skill = option.Skill;
        var row = DataManager.Config.Skill(skill.SkillType, skill.SkillDataId)!;
        // The skill's own name and its level, which rises with the piece's rarity: the piece's name
        // with a level after it read as the piece's own level.
        string name = $"{Tr(row.Name)} {Tr("cell_level", (int)option.Rarity + 1)}";
        _skill
            .Gap(6)
            .SetChildren(
                Row(
                    Kit.Body(name.InRarityInk(item.EquipmentRarity)).Left().Grow(),
                    Kit.Badge(Tr("equipment_rage_skill")).Visible(row.RageSkill)
                ),
                Kit.Paragraph(Tr(row.Description), 32).Left()
            );
    }

    /// <summary>
    /// The skill that the piece takes into battle: that of its highest rarity so far which grants one. A piece keeps its
    /// rage skill past the rarity that brought it, where an uncommon weapon's window named none while it fought with one.
    /// </summary>
    private static EquipmentOptConfigItem? SkillFoughtWith(EquipmentData item) =>
        (item.EquipmentConfig?.Opts ?? [])
            .Where(option => option.Rarity <= item.EquipmentRarity && option.Skill.SkillType != SkillType.None)
            .OrderBy(option => option.Rarity)
            .LastOrDefault();
}
