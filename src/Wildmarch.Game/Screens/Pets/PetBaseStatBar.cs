/*
 * Shows a pet's level beside its attack and defence; UpdateUI works all three out from PetId and
 * ShownLevel, while Init has nothing to set up.
 */
namespace Wildmarch.Screens.Pets;

/// <summary>The pet's level with its attack and defence there.</summary>
public sealed class PetBaseStatBar : PetUIStrategy
{
    private readonly Label _level = Kit.Title();
    private readonly TextValueChangeElement _attack = new();
    private readonly TextValueChangeElement _defence = new();

    public PetBaseStatBar() =>
        this.With(
            Kit.Well(
                    Row(
                            _level.Width(170),
                            Stat(StatType.AttackDamage, _attack),
                            Stat(StatType.FixedDamageReduction, _defence)
                        )
                        .Gap(16)
                )
                .Padding(18, 10)
        );

    public override void UpdateUI()
    {
        _level.Text = Tr("cell_level", ShownLevel);
        // One stat set, built for the same ShownLevel as the label, feeds both figures, so level
        // and stats cannot disagree.
        var stats = StatAssembly.GetPetStats(PetId, ShownLevel);
        // Totals are rounded up to whole numbers: 12.1 is shown as 13, while 12 stays 12.
        _attack.UpdateNumber(MathF.Ceiling(stats.GetStatTotalValue(StatType.AttackDamage)));
        _defence.UpdateNumber(MathF.Ceiling(stats.GetStatTotalValue(StatType.FixedDamageReduction)));
    }

    protected override void Init() { }

    private static Row Stat(StatType stat, TextValueChangeElement value) =>
        Kit.Pill(Kit.Icon(SpriteAssetsLoader.GetStatIcon(stat), 56), value.Grow()).Grow();
}
