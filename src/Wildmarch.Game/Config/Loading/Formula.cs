using System.Text.RegularExpressions;

namespace Wildmarch.Config;

/// <summary>A computed value: "=expression", or a text with "{expression}" holes. It is parsed on first use.</summary>
internal sealed partial class Formula(string source, Place place)
{
    private Func<Scope, Cell>? _evaluate;

    public static object OrText(string text, Place place) =>
        text.StartsWith('=') || text.Contains('{') ? new Formula(text, place) : text;

    public Cell Evaluate(Scope scope) => (_evaluate ??= Parse())(scope);

    [GeneratedRegex(@"\{([^}]*)\}")]
    private static partial Regex Hole();

    private Func<Scope, Cell> Parse()
    {
        if (source.StartsWith('='))
            return FormulaParser.Parse(source[1..], place);

        // Splitting leaves plain text at the even positions and expressions at the odd ones.
        var pieces = Hole()
            .Split(source)
            .Select((piece, i) => i % 2 == 0 ? _ => new Cell(piece, place) : FormulaParser.Parse(piece, place))
            .ToArray();
        return scope =>
        {
            var texts = new string[pieces.Length];
            for (var i = 0; i < pieces.Length; i++)
                texts[i] = pieces[i](scope).Text;
            return new Cell(string.Concat(texts), place);
        };
    }
}
