using System.Text;

namespace Wildmarch.Online;

/// <summary>
/// Splits the text of a remote table into rows of cells. Blank lines and an empty last cell are dropped;
/// inside quotes, \" and "" stand for a quote and \n for a line break.
/// </summary>
public sealed class CsvTokenizer
{
    private readonly List<string[]> _rows = [];
    private readonly List<string> _row = [];
    private readonly StringBuilder _cell = new();

    public static List<string[]> ParseCsv(string text, char separator)
    {
        var table = new CsvTokenizer();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is '\r' or '\n')
                table.EndRow();
            else if (text[i] == separator)
                table.EndCell();
            else if (text[i] == '"')
                i = table.ReadQuoted(text, i + 1, separator);
            else
                table._cell.Append(text[i]);
        }
        table.EndRow();
        return table._rows;
    }

    /// <summary>Returns the position of the last character that belongs to the quoted cell.</summary>
    private int ReadQuoted(string text, int start, char separator)
    {
        for (var i = start; i < text.Length; i++)
        {
            char? next = i + 1 < text.Length ? text[i + 1] : null;
            switch (text[i], next)
            {
                case ('\\' or '"', '"'):
                    _cell.Append(text[++i]);
                    break;
                case ('"', _):
                    EndCell();
                    return next == separator ? i + 1 : i;
                case ('\\', 'n'):
                    _cell.Append('\n');
                    i++;
                    break;
                default:
                    _cell.Append(text[i]);
                    break;
            }
        }
        return text.Length;
    }

    private void EndCell()
    {
        _row.Add(_cell.ToString());
        _cell.Clear();
    }

    private void EndRow()
    {
        if (_cell.Length > 0)
            EndCell();
        if (_row.Count > 0)
            _rows.Add([.. _row]);
        _row.Clear();
    }
}
