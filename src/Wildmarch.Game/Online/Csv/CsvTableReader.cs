/*
 * Turns the tokenized rows into objects by reflection. The constructor indexes the header row,
 * Deserialize finds the first data row, and ReadRecord fills one object from it. Members that fit
 * in a cell go through ReadCell; nested records and arrays go through ReadNested, which calls
 * ReadRecord again for each inner record. The rows and the column index stay unchanged after
 * construction, so the place in the table travels only in the row and parentColumn arguments.
 */
using System.Reflection;

namespace Wildmarch.Online;

/// <summary>
/// Builds a tree of records from a CSV text. A record starts where its first column is filled, and the rows below
/// that leave this column empty hold the further elements of its arrays.
/// </summary>
public sealed class CsvTableReader
{
    /// <summary>
    /// Larger than any real index, so Min prefers a column that exists. Cell gives null for it, so
    /// an array of records with no matching column comes out empty.
    /// </summary>
    private const int NO_COLUMN = int.MaxValue;

    /// <summary>
    /// Row 0 is the header, so data begins at row 1.
    /// </summary>
    private readonly List<string[]> _rows;
    /// <summary>
    /// Converted header key to zero-based column index.
    /// </summary>
    private readonly Dictionary<string, int> _columns = [];

    /// <summary>Set when arrays of plain values stand in one cell.</summary>
    private readonly char? _arraySeparator;

    /// <summary>
    /// Both separators come from attributes on the root type only; those on nested record types are
    /// not consulted.
    /// </summary>
    private CsvTableReader(Type root, string text)
    {
        _rows = CsvTokenizer.ParseCsv(
            text,
            root.GetCustomAttribute<CsvClassCustomSeparatorAttribute>()?.CustomSeparator ?? ','
        );
        _arraySeparator = root.GetCustomAttribute<CsvClassCustomPrimitiveArrayAttribute>()?.CustomSeparator;
        // A text without rows leaves the index empty, and Deserialize then reports that there is
        // no record.
        foreach (var (index, key) in (_rows.FirstOrDefault() ?? []).Index())
        {
            if (!RuntimeCsvUtils.IsValidKeyFormat(key))
                throw new FormatException("Key is not valid: " + key);
            // The leftmost of two equal keys keeps its place; the later column is logged and never
            // read by name.
            if (!_columns.TryAdd(RuntimeCsvUtils.ConvertSnakeCaseToCamelCase(key), index))
                Log.Error("Key is duplicate: " + key);
        }
    }

    /// <summary>The first record of the text.</summary>
    /// <exception cref="FormatException">The text holds no record, or breaks a rule of the format.</exception>
    public static T Deserialize<T>(string csvContent)
    {
        var reader = new CsvTableReader(typeof(T), csvContent);
        // Column and parent column are both 0, so each row with a filled first cell counts as a
        // record start, and the first of them is taken.
        return reader.ElementRows(start: 1, column: 0, parentColumn: 0) is [var row, ..]
            ? (T)reader.ReadRecord(typeof(T), row, parentColumn: 0, CsvMember.PLAIN_FORMAT)
            : throw new FormatException("The table holds no record.");
    }

    /// <summary>
    /// The parentColumn is the column whose filled cell marks the next record of this kind; it
    /// bounds the arrays read for this record.
    /// </summary>
    private object ReadRecord(Type type, int row, int parentColumn, string format)
    {
        // The type needs a parameterless constructor, which may be private. A single-cell member
        // without a column is only warned about and keeps what this constructor gave it.
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var member in CsvMember.Of(type).Where(member => !member.IsIgnored))
        {
            var name = member.ColumnName(format);
            if (!RuntimeCsvUtils.IsPrimitive(member.Type, _arraySeparator is not null))
                member.Set(record, ReadNested(member, name, row, parentColumn));
            else if (_columns.TryGetValue(name, out var column))
                member.Set(record, ReadCell(member, Cell(row, column)));
            else
                Log.Warning("Key is not exist: " + name);
        }
        return record;
    }

    private object ReadCell(CsvMember member, string? cell)
    {
        // Cell gives null for a row shorter than the header, which counts as empty just like "".
        var text = string.IsNullOrEmpty(cell) ? member.DefaultText() : cell;
        return member.Type.GetElementType() is { } element && _arraySeparator is { } separator
            ? ArrayOf(element, text.Split(separator), piece => CsvMember.Parse(element, piece))
            : CsvMember.Parse(member.Type, text);
    }

    private object ReadNested(CsvMember member, string name, int row, int parentColumn)
    {
        // A single nested record lies in the same row as its owner, under its own column names.
        if (member.Type.GetElementType() is not { } element)
            return ReadRecord(
                member.Type,
                row,
                FirstColumnOf(member.Type, CsvMember.PLAIN_FORMAT),
                member.NestedFormat
            );

        if (RuntimeCsvUtils.IsPrimitive(element))
        {
            // Unlike a missing single-cell column, a missing column for an array of plain values
            // stops the whole read.
            if (!_columns.TryGetValue(name, out var column))
                throw new FormatException("Key is not exist: " + name);
            return ArrayOf(
                element,
                ElementRows(row, column, parentColumn),
                r => CsvMember.Parse(element, _rows[r][column])
            );
        }

        // The element's leftmost column marks where each element starts, and it becomes the parent
        // column for arrays inside that element.
        var first = FirstColumnOf(element, member.NestedFormat);
        return ArrayOf(
            element,
            ElementRows(row, first, parentColumn),
            r => ReadRecord(element, r, first, member.NestedFormat)
        );
    }

    /// <summary>
    /// Looks at the record's direct members only, not at columns of records nested deeper. The
    /// appended NO_COLUMN keeps Min from throwing on a type without members.
    /// </summary>
    private int FirstColumnOf(Type record, string format) =>
        CsvMember
            .Of(record)
            .Select(member => _columns.GetValueOrDefault(member.ColumnName(format), NO_COLUMN))
            .Append(NO_COLUMN)
            .Min();

    /// <summary>The rows that fill a column, up to the first of them that begins the next parent.</summary>
    private List<int> ElementRows(int start, int column, int parentColumn)
    {
        // With the rows "1,10", ",20" and "2,30" at 1 to 3, start 1, column 1 and parent column 0
        // give rows 1 and 2; row 3 fills the parent column and ends the search.
        var found = new List<int>();
        for (var row = start; row < _rows.Count; row++)
        {
            if (string.IsNullOrEmpty(Cell(row, column)))
                continue;
            // The start row belongs to the current parent, so its filled parent cell must not end
            // the search. When both columns are the same, every filled row is an element.
            if (column != parentColumn && row > start && Cell(row, parentColumn) != "")
                break;
            found.Add(row);
        }
        return found;
    }

    /// <summary>
    /// The tokenizer drops an empty last cell, so a row may be shorter than the header.
    /// </summary>
    private string? Cell(int row, int column) => _rows[row].ElementAtOrDefault(column);

    private static Array ArrayOf<TSource>(Type element, IReadOnlyList<TSource> sources, Func<TSource, object> read)
    {
        // The array must have the exact element type, since reflection refuses an object[] for a
        // member of type int[]. No sources give an empty array, not null.
        var array = Array.CreateInstance(element, sources.Count);
        for (var i = 0; i < sources.Count; i++)
            array.SetValue(read(sources[i]), i);
        return array;
    }
}
