/*
 * Checks that PetBonusText.Value turns a BaseMultiply fraction into a signed percentage with no
 * stray digits, yet keeps a real decimal: 0.3 gives +30%, 0.005 gives +0.5%.
 */
using Wildmarch.Screens.Pets;

namespace Wildmarch.Tests.Screens.Pets;

public sealed class PetBonusTextTests
{
    [Theory]
    [InlineData(0.15f, StatModifyType.BaseMultiply, "+15%")]
    [InlineData(0.3f, StatModifyType.BaseMultiply, "+30%")]
    [InlineData(0.005f, StatModifyType.BaseMultiply, "+0.5%")]
    public void A_pet_s_bonus_is_written_without_a_float_s_noise(float value, StatModifyType modify, string expected) =>
        Assert.Equal(expected, PetBonusText.Value(new BuffStatItem(StatType.GlobalAttackDamage, value, 0, modify)));
}
