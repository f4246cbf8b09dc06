/*
 * Draws the preview of a merge from two pieces, the base as it is and the piece it would become.
 * Show replaces all the children on each call, so no line carries over from the base shown before.
 */
namespace Wildmarch.Screens.Equipment;

/// <summary>What a merge would bring, on the colour of the rarity that it leads to.</summary>
public sealed class MergeOutcome : Column
{
    public MergeOutcome() => this.Gap(8).Padding(36, 30);

    public void Show(EquipmentData raw, EquipmentData preview)
    {
        var rarity = preview.EquipmentRarity;
        // An option counts as gained only when the merge crosses into another rarity and the
        // piece's config lists an option there. A step within one rarity, such as Epic to Epic +1,
        // shows just the stat gains.
        bool gainsOption =
            rarity != raw.EquipmentRarity && raw.EquipmentConfig!.Opts.Any(option => option.Rarity == rarity);
        bool gainsSkill = gainsOption && EquipmentStats.SkillAt(raw, rarity) is not null;
        Background = Theme.Panel with
        {
            Fill = Theme.WellColor,
            Shade = CommonUtils.GetRarityMergeBgColor(rarity).ToColor(),
            Bevel = new(12, 12, 12, 12),
        };
        SetChildren([
            Kit.Badge(EquipmentLook.RarityOf(preview), Theme.Of(rarity)),
            Kit.Text(EquipmentLook.NameOf(raw), Theme.LargeText),
            .. EquipmentStats.GainsAt(raw, preview.EquipmentRarityLevel).Select(GainRow),
            gainsOption ? Kit.Text(Good(Tr("merge_result_desc_3"))).Left() : null,
            gainsSkill ? Kit.Text($"{Tr("merge_result_desc_2")}{(int)rarity + 1}".InRarityColor(rarity)).Left() : null,
        ]);
    }

    private static string Good(string text) => text.ToStringColor(CommonUtils.COLOR_RARITY_UNCOMMON);

    private static Row GainRow((StatType Stat, float Gain) line) =>
        Row(
            Kit.Text(Tr(line.Stat.ToSnakeCase())).Left().Grow(),
            Kit.Text(Good($"+{line.Gain.ToStringRate(true, "0.#")}"))
        );
}
