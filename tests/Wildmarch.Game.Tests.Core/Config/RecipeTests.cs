/*
 * Tests the recipe language in which the tables are written: formulas, number texts, row
 * expansion, one-line notations and the faults it reports. Formulas go straight to
 * Library.Evaluate, while the other table tests read typed rows through ConfigDataManager, so they
 * also cover the conversion to fields. Fault tests expect a ContentException whose message leads a
 * writer to the mistake.
 */
namespace Wildmarch.Tests.Config;

public sealed class RecipeTests : TableTest
{
    /// <summary>
    /// Powers group from the right and bind tighter than a minus sign: -(2 ^ 2) + 2 ^ 9 = 508. A
    /// range includes its end and takes in the whole sum, so 3..2 + 4 is 3 to 6; with i counting
    /// from 0 and 5 left out, that gives 0 + 4 + 18 = 22. Position 3 in a cycle of two items is
    /// item 1.
    /// </summary>
    [Theory]
    [InlineData("2 + 3 * 4 - 1", 13)]
    [InlineData("-2 ^ 2 + 2 ^ 3 ^ 2", 508)]
    [InlineData("10 - 4 - 3", 3)]
    [InlineData("7 // 2 + 7 % 4", 6)]
    [InlineData("1 < 2 && !(2 < 1) ? 5 : 6", 5)]
    [InlineData("sum([x * i for x, i in 3..2 + 4 if x != 5])", 22)]
    [InlineData("len([a + b for a in 1..2; b in a..3] + [0])", 6)]
    [InlineData("nice(12345) + nice(98.6)", 12099)]
    [InlineData("twice(rows[1].size) + cycle([7, 8], 3)", 18)]
    [InlineData("has(rows[0], 'size') || has([1], 2) ? 1 : 0", 0)]
    public void Formulas_evaluate(string formula, double value) =>
        Assert.Equal(
            value,
            Tables(""" "$define": { "twice(x)": "=2 * x", "rows": [{}, { "size": 5 }] } """).Library.Evaluate(formula)
        );

    /// <summary>
    /// The text has at most six decimals and no exponent, so -2.0000001 becomes "-2" and 1e20 is
    /// written out in full. Negative zero keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(2001, "2001")]
    [InlineData(-7, "-7")]
    [InlineData(0, "0")]
    [InlineData(-0.0, "-0")]
    [InlineData(1.5, "1.5")]
    [InlineData(1 / 3.0, "0.333333")]
    [InlineData(-2.0000001, "-2")]
    [InlineData(1e20, "100000000000000000000")]
    public void A_number_counts_as_its_decimal_text(double number, string text) =>
        Assert.Equal(text, new Cell(number, default).Text);

    [Fact]
    public void A_recipe_expands_into_a_family_of_tables_and_their_rows()
    {
        var config = Tables(
            """
            "$define": { "stats(level)": { "hp": "=10 * level", "attackDamage": 1 } },
            "PetConfig{id}": { "$for": "id in [7, 8]", "items": [{ "petLevelStats": [
              { "$for": "level in 1..4", "$let": { "odd": "=level % 2 == 1" }, "$if": "=odd", "$base": "=stats(level)", "attackDamage": "=id" }
            ] }] }
            """
        );

        // Levels 1 and 3 pass the $if, giving hp 10 and 30. The row's own attackDamage of 8
        // replaces the 1 that it takes from $base.
        Assert.Equal([(10f, 8f), (30f, 8f)], config.Pet("8").PetLevelStats.Select(row => (row.Hp, row.AttackDamage)));
        Assert.Equal(7, config.Pet("7").PetLevelStats[0].AttackDamage);
    }

    [Fact]
    public void Resources_buffs_and_skills_are_read_from_one_line()
    {
        var config = Tables(
            """
            "InventoryConfig": [{ "resourceData": ["Gold {2 * 3}", "Equipment:1306@4 1"] }],
            "EquipmentConfig": [{ "opts": [{ "skill": "Rage RageDefault#2", "buffs": ["AttackDamage x0.5 when 0.3", "Dagger#1", "Dagger#-1 DaggerCount 2"] }] }]
            """
        );

        // The part after the colon is the id, the part after @ the rarity level and the last
        // number the amount. The equipment gets level 1 although its line states none, while Gold
        // stays at 0.
        Assert.Equal(
            [(ResourceType.Gold, 0, 0, 0, 6), (ResourceType.Equipment, 1306, 1, 4, 1L)],
            config
                .GetInventory()
                .ResourceData.Select(each =>
                    (each.ResourceType, each.ResourceId, each.Level, each.RarityLevel, each.ResourceNumber)
                )
        );
        var option = config.GetEquipmentConfigItems()[0].Opts[0];
        Assert.Equivalent(new SkillIdentity(SkillGroup.Rage, SkillType.RageDefault, 2), option.Skill);
        Assert.Equivalent(
            new BuffStatItem(StatType.AttackDamage, 0.5f, 0.3f, StatModifyType.BaseMultiply),
            option.Buffs[0].BuffStatItem
        );
        // A skill buff without a stat keeps StatType.None, and -1 is accepted as a skill id.
        Assert.Equal(
            [(SkillType.Dagger, 1, StatType.None), (SkillType.Dagger, -1, StatType.DaggerCount)],
            option.Buffs[1..].Select(buff => (buff.SkillType, buff.SkillId, buff.BuffStatItem.StatType))
        );
    }

    [Theory]
    [InlineData(""" "limitTodey": 1 """, "has no field \"limitTodey\"")]
    [InlineData(""" "buyEnergyItemType": "Cheap" """, "\"Cheap\" is not a BuyEnergyItemType")]
    [InlineData(""" "buyEnergyItemType": 1 """, "\"1\" is not a BuyEnergyItemType")]
    [InlineData(""" "limitToday": 1.5 """, "expected a whole number")]
    [InlineData(""" "limitToday": 3000000000 """, "fits Int32")]
    [InlineData(""" "limitToday": null """, "expected a number")]
    [InlineData(""" "limitToday": "=cap + 1" """, "nothing is defined as \"cap\"")]
    [InlineData(""" "limitToday": "=(1 + 2" """, "where \")\" belongs")]
    [InlineData(""" "limitToday": "=[1][1]" """, "no position 1")]
    [InlineData(""" "limitToday": 1, "limitToday": 2 """, "given twice")]
    [InlineData(""" "limitToday" 1 """, "invalid")]
    [InlineData(""" "resourceData": "Gems 5" """, "\"Gems\" is not a ResourceType")]
    [InlineData(""" "resourceData": "Gem 0.5" """, "not a fitting number")]
    public void A_fault_names_its_file_line_and_reason(string field, string reason)
    {
        var fault = Assert.Throws<ContentException>(() =>
            Tables($"\n\"EnergyBuyItemConfig\": [{{\n{field}\n}}]").GetEnergyBuyItemConfig()
        );

        Assert.Contains("content/tables/test.json, line 3: ", fault.Message);
        Assert.Contains(reason, fault.Message);
    }

    /// <summary>
    /// Evaluating a needs b, which needs a again. Unchecked recursion would overflow the stack,
    /// which .NET cannot catch, so the loop has to be noticed and reported as a ContentException.
    /// </summary>
    [Fact]
    public void A_definition_that_needs_itself_is_a_fault_and_not_a_crash() =>
        Assert.Contains(
            "itself",
            Assert
                .Throws<ContentException>(() =>
                    Tables(""" "$define": { "a": "=b", "b": "=a + 1" } """).Library.Evaluate("a")
                )
                .Message
        );
}
