namespace Wildmarch.Definitions;

/// <summary>Reads the member from the column of this name, in place of its own.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CsvColumnAttribute(string columnName) : Attribute
{
    public string ColumnName { get; } = columnName;
}

/// <summary>The member is never read from CSV.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CsvColumnIgnoreAttribute : Attribute;

/// <summary>Names the columns of a nested record: "{0}" stands for each nested member's own column name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CsvColumnFormatAttribute(string columnFormat) : Attribute
{
    public string ColumnFormat { get; } = columnFormat;
}

/// <summary>The cell separator of this type's table, in place of the comma.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class CsvClassCustomSeparatorAttribute(char customSeparator) : Attribute
{
    public char CustomSeparator { get; } = customSeparator;
}

/// <summary>Arrays of plain values stand in one cell, split by this character, and not one value a row.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class CsvClassCustomPrimitiveArrayAttribute(char customSeparator = '~') : Attribute
{
    public char CustomSeparator { get; } = customSeparator;
}
