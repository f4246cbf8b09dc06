/*
 * Reads JSON in one forward pass into a tree of cells, each with its file and line. ReadValue
 * expects the reader on a value's first token and leaves it on the last; lists and objects call it
 * again for what they hold. The line count only moves forward, so places must be asked for in the
 * order of the text.
 */
using System.Text;
using System.Text.Json;

namespace Wildmarch.Config;

/// <summary>Parses a table file into cells that remember their lines.</summary>
internal sealed class TableFileReader
{
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly string _file;
    /// <summary>
    /// Kept as UTF-8 because the reader gives its positions in bytes, which differ from string
    /// positions after any non-ASCII character.
    /// </summary>
    private readonly byte[] _bytes;
    private int _counted;
    private int _line = 1;

    private TableFileReader(string file, string json)
    {
        _file = file;
        _bytes = Encoding.UTF8.GetBytes(json);
    }

    public static Cell Read(string file, string json)
    {
        var source = new TableFileReader(file, json);
        var reader = new Utf8JsonReader(source._bytes, Options);
        try
        {
            // The reader starts before the first token, so it must step once before ReadValue.
            // Empty text fails here with a JsonException.
            reader.Read();
            var root = source.ReadValue(ref reader);
            // Reading on fails if anything follows.
            reader.Read();
            return root;
        }
        catch (JsonException error)
        {
            // JsonException counts lines from zero, while places count from one.
            throw new Place(file, (int)(error.LineNumber ?? 0) + 1).Fault(error.Message);
        }
    }

    private Cell ReadValue(ref Utf8JsonReader reader)
    {
        // Taken before the value is read, since reading a list or object moves the reader to its
        // closing bracket.
        var place = PlaceOf((int)reader.TokenStartIndex);
        object? value = reader.TokenType switch
        {
            JsonTokenType.StartObject => ReadFields(ref reader),
            JsonTokenType.StartArray => ReadList(ref reader),
            JsonTokenType.String => Formula.OrText(reader.GetString()!, place),
            JsonTokenType.Number => reader.GetDouble(),
            JsonTokenType.Null => null,
            _ => reader.GetBoolean(),
        };
        return new Cell(value, place);
    }

    private List<Cell> ReadList(ref Utf8JsonReader reader)
    {
        List<Cell> list = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(ReadValue(ref reader));
        return list;
    }

    private Dictionary<string, Cell> ReadFields(ref Utf8JsonReader reader)
    {
        Dictionary<string, Cell> fields = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString()!;
            // Steps from the field's name to its value, where ReadValue has to start.
            reader.Read();
            var value = ReadValue(ref reader);
            // The reader lets repeated names through, so this is where they are caught; the fault
            // points at the second value.
            if (!fields.TryAdd(name, value))
                throw value.Place.Fault($"\"{name}\" is given twice.");
        }
        return fields;
    }

    private Place PlaceOf(int offset)
    {
        _line += _bytes.AsSpan(_counted, offset - _counted).Count((byte)'\n');
        _counted = offset;
        return new Place(_file, _line);
    }
}
