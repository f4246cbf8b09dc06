using System.Globalization;

namespace Wildmarch.Battle.Stats;

/// <summary>
/// An unlocked option of a piece of equipment, a brand or a gemstone. It reaches a hero by one of three roads: as a
/// number in the stat table, as a special buff when the battle starts, or as a granted skill.
/// </summary>
public readonly record struct GearOption(BuffTargetItem Item, StatSourceType SourceType, int GearId, long SourceUId)
{
    public string SourceId => GearId.ToString(CultureInfo.InvariantCulture);

    public bool IsPlainStat => Stat != StatType.None && !IsSpecial;

    /// <summary>Aimed at a skill, or a stat with a behaviour of its own.</summary>
    public bool IsSpecial => Stat != StatType.None && (Item.SkillType != SkillType.None || Stat.IsSpecialStat());

    public bool GrantsSkill => Stat == StatType.None && Item is { SkillType: not SkillType.None, SkillId: >= 1 };

    private StatType Stat => Item.BuffStatItem.StatType;

    /// <summary>The option rows that a piece's rarity has unlocked, lowest first.</summary>
    public static IEnumerable<EquipmentOptConfigItem> UnlockedRows(EquipmentData piece) =>
        (piece.EquipmentConfig?.Opts ?? [])
            .Where(row => row.Rarity <= piece.EquipmentRarity)
            .OrderBy(row => row.Rarity);

    public static IEnumerable<GearOption> Of(EquipmentData piece) =>
        UnlockedRows(piece)
            .SelectMany(row => row.Buffs)
            .Select(item => new GearOption(item, StatSourceType.Equipment, piece.EquipmentId, piece.UId));

    public static IEnumerable<GearOption> OfBrandsAndGemstones(PlayerPower player) =>
        EquippedBrands(player).SelectMany(Of).Concat(player.GemstoneSlotDatas.SelectMany(Of));

    /// <summary>Pets first, then heroes.</summary>
    public static IEnumerable<UserBrandData> EquippedBrands(PlayerPower player) =>
        player.BrandPetDatas.Concat<UserBrandData>(player.BrandHeroDatas).Where(brand => brand.IsEquipped);

    private static IEnumerable<GearOption> Of(UserBrandData brand)
    {
        var source = brand.BrandType == BrandType.BrandPet ? StatSourceType.BrandPet : StatSourceType.BrandHero;
        return (brand.BrandConfig?.Opts ?? [])
            .Where(row => row.Rarity <= brand.Rarity)
            .OrderBy(row => row.Rarity)
            .SelectMany(row => row.Buffs)
            .Select(item => new GearOption(item, source, brand.Id, brand.Id));
    }

    private static IEnumerable<GearOption> Of(UserGemstoneSlotData slot)
    {
        if (slot is not { IsActive: true, CurrentUserGemstoneData: { } stone })
            return [];
        var kind = DataManager.Config.GetGemstoneStatConfigItem(stone.GemstoneStatId);
        var row = Array.Find(kind.StatDatas, data => data.Rarity == stone.Rarity) ?? kind.StatDatas.FirstOrDefault();
        return (row?.Buffs ?? []).Select(item => new GearOption(item, StatSourceType.Gem, kind.Id, slot.SlotId));
    }
}
