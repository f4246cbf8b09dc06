/*
 * Checks how RuntimeCsvUtils turns snake_case columns into member names, which column names it
 * accepts and how it classes cell types. The tests share no state and call its static methods
 * directly.
 */
namespace Wildmarch.Tests.Definitions;

public sealed class CsvRulesTests
{
    /// <summary>
    /// An underscore goes and the next letter is raised, but not at the start: _a_b gives aB, while
    /// Abc_def keeps its capital.
    /// </summary>
    [Theory]
    [InlineData("resource_type", "resourceType")]
    [InlineData("_a_b", "aB")]
    [InlineData("Abc_def", "AbcDef")]
    [InlineData("value", "value")]
    public void Column_names_become_member_names(string column, string member) =>
        Assert.Equal(member, RuntimeCsvUtils.ConvertSnakeCaseToCamelCase(column));

    [Fact]
    public void Only_lower_case_columns_are_read_and_a_name_of_underscores_is_refused()
    {
        Assert.Equal(
            [true, false, false],
            new[] { "resource_type", "resourceType", "" }.Select(RuntimeCsvUtils.IsValidKeyFormat)
        );
        Assert.Throws<FormatException>(() => RuntimeCsvUtils.ConvertSnakeCaseToCamelCase("__"));
    }

    [Fact]
    public void Cells_know_plain_values_numbers_and_the_default_of_an_enumeration()
    {
        // An array counts as primitive only with customPrimitiveArray set; int? is numeric and
        // bool is not.
        Assert.Equal(
            [true, false, true, true, false],
            new[]
            {
                RuntimeCsvUtils.IsPrimitive(typeof(ResourceType)),
                RuntimeCsvUtils.IsPrimitive(typeof(int[])),
                RuntimeCsvUtils.IsPrimitive(typeof(int[]), customPrimitiveArray: true),
                RuntimeCsvUtils.IsNumeric(typeof(int?)),
                RuntimeCsvUtils.IsNumeric(typeof(bool)),
            }
        );
        Assert.Equal(typeof(ResourceData), RuntimeCsvUtils.GetElementType(typeof(ResourceData[])));
        Assert.Equal("0", $"{RuntimeCsvUtils.GetDefaultValue(typeof(DungeonType))}");
        // Enum.GetValues sorts by unsigned value, so [0] is the smallest member, not the first one
        // written.
        Assert.Equal(Enum.GetValues<ChallengeType>()[0], RuntimeCsvUtils.GetDefaultValue(typeof(ChallengeType)));
    }
}
