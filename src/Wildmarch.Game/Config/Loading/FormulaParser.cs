/*
 * Parses a formula by recursive descent over a queue of tokens. Each method takes the tokens of
 * its own construct from the front and returns a closure, so the text is parsed once and the
 * closure is run for each scope. Control goes down from Choice through the levels of Binary to
 * Unary and Primary, and returns to Choice inside brackets. An instance serves one text, as
 * parsing uses up its queue.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Expression = System.Func<Wildmarch.Config.Scope, Wildmarch.Config.Cell>;
using Loop = System.Func<Wildmarch.Config.Scope, System.Collections.Generic.IEnumerable<Wildmarch.Config.Scope>>;

namespace Wildmarch.Config;

/// <summary>Turns the text of an expression into a function of its scope. docs/content.md gives the grammar.</summary>
internal sealed partial class FormulaParser
{
    /// <summary>Binary operators, the loosest first.</summary>
    private static readonly string[][] Levels =
    [
        ["||"],
        ["&&"],
        ["==", "!=", "<", "<=", ">", ">="],
        [".."],
        ["+", "-"],
        ["*", "/", "//", "%"],
    ];

    private readonly Queue<string> _tokens;
    private readonly Place _place;

    private FormulaParser(string source, Place place)
    {
        _tokens = new Queue<string>(Token().Matches(source).Select(match => match.Value));
        _place = place;
    }

    /// <summary>
    /// Looks at the front token without taking it. Past the end it gives a text that no token
    /// equals, so callers can compare without checking for the end first.
    /// </summary>
    private string Next => _tokens.TryPeek(out var token) ? token : "";

    public static Expression Parse(string source, Place place) =>
        new FormulaParser(source, place).Whole(parser => parser.Choice());

    /// <summary>Parses "x in list" or "x, i in list"; further clauses after ";" nest.</summary>
    public static Loop ParseLoop(string source, Place place) =>
        new FormulaParser(source, place).Whole(parser => parser.Clauses());

    /// <summary>
    /// Alternatives are tried from left to right, so the single-character \S must stay last, or
    /// "&lt;=" would split in two. A dot joins a number only when a digit follows: "1.5" is one
    /// token, but "1..3" is "1", ".." and "3". White space outside quotes matches nothing and drops
    /// out.
    /// </summary>
    [GeneratedRegex(@"\d+(\.\d+)?|\w+|'[^']*'|\.\.|//|[=!<>]=|&&|\|\||\S")]
    private static partial Regex Token();

    private T Whole<T>(Func<FormulaParser, T> parse)
    {
        var parsed = parse(this);
        // Without this check "1 2" would quietly parse as 1.
        return _tokens.Count == 0 ? parsed : throw _place.Fault($"unexpected \"{Next}\" in a formula.");
    }

    private Loop Clauses()
    {
        var name = Take();
        var index = Accept(",") ? Take() : null;
        Expect("in");
        var list = Choice();
        // The index counts from 0 and is stored as a double, the type that arithmetic on numbers
        // expects.
        Loop loop = scope =>
            list(scope)
                .List.Select(
                    (item, i) =>
                        index is null ? scope.With(name, item) : scope.With(name, item).With(index, Of((double)i))
                );
        if (!Accept(";"))
            return loop;
        var inner = Clauses();
        // The inner clauses run in each scope of the outer one, so "x in rows; y in x" can use x,
        // and the last clause varies fastest.
        return scope => loop(scope).SelectMany(inner);
    }

    private Expression Choice()
    {
        var condition = Binary(0);
        if (!Accept("?"))
            return condition;
        // Both branches are parsed but only the chosen one is evaluated, so a recursive definition
        // can end here. Reading them with Choice lets "a ? b : c ? d : e" nest to the right.
        var yes = Choice();
        Expect(":");
        var no = Choice();
        return scope => condition(scope).Truth ? yes(scope) : no(scope);
    }

    /// <summary>
    /// A higher level binds tighter: in "1 + 2 * 3" level 4 takes 1 and "+", and level 5 hands it 2
    /// * 3 as the right operand.
    /// </summary>
    private Expression Binary(int level)
    {
        if (level == Levels.Length)
            return Unary();
        var expression = Binary(level + 1);
        // Folding into the left operand makes "10 - 4 - 3" equal 3. Take must come before Binary
        // among the arguments, as it removes the operator that stands before the right operand.
        while (Levels[level].Contains(Next))
            expression = FormulaOperators.Combine(Take(), expression, Binary(level + 1), _place);
        return expression;
    }

    /// <summary>
    /// A power binds tighter than a sign before it, so "-2^2" is -4. Reading the exponent with
    /// Unary allows "2^-1" and groups to the right: "2^3^2" is 2^9, or 512.
    /// </summary>
    private Expression Unary()
    {
        if (Next is "-" or "!")
        {
            var negative = Take() == "-";
            var operand = Unary();
            return scope => Of(negative ? -operand(scope).Number : !operand(scope).Truth);
        }
        var value = Postfix(Primary());
        return Accept("^") ? FormulaOperators.Combine("^", value, Unary(), _place) : value;
    }

    private Expression Postfix(Expression whole)
    {
        // "a.b" becomes a["b"], so both spellings share one lookup. Each step wraps the expression
        // so far, which makes "a.b[0]" index the result of "a.b".
        if (Accept("."))
            return Postfix(FormulaOperators.Combine("[]", whole, Constant(Take()), _place));
        if (!Accept("["))
            return whole;
        var key = Choice();
        Expect("]");
        return Postfix(FormulaOperators.Combine("[]", whole, key, _place));
    }

    private Expression Primary()
    {
        var token = Take();
        if (char.IsAsciiDigit(token[0]))
            return Constant(double.Parse(token, CultureInfo.InvariantCulture));
        if (token is ['\'', .. var text, '\''])
            return Constant(text);
        if (token is "true" or "false")
            return Constant(token == "true");
        if (token == "[")
            return ListOrComprehension();
        if (token == "(")
        {
            var inner = Choice();
            Expect(")");
            return inner;
        }
        // Names are resolved when the formula runs, not here, so an unknown one faults only once
        // it is evaluated.
        if (!Accept("("))
            return scope => scope.Find(token, _place);
        var arguments = Rest([Choice()], ")").ToArray();
        return scope =>
        {
            var values = new Cell[arguments.Length];
            for (var i = 0; i < arguments.Length; i++)
                values[i] = arguments[i](scope);
            return scope.Call(token, values, _place);
        };
    }

    private Expression ListOrComprehension()
    {
        if (Accept("]"))
            return Constant(new List<Cell>());
        // This is either the first item or the body of a comprehension; only the next token tells.
        // The body can be parsed ahead of its loop variables because names are looked up later:
        // "[x * 2 for x in 1..3]" gives 2, 4 and 6.
        var first = Choice();
        if (!Accept("for"))
        {
            var items = Rest([first], "]");
            return scope => Of(items.ConvertAll(item => item(scope)));
        }
        var loop = Clauses();
        var keep = Accept("if") ? Choice() : Constant(true);
        Expect("]");
        // The filter and the body both run in the loop's scope. ToList is needed because operators
        // and functions recognise a list by the type List<Cell>.
        return scope => Of(loop(scope).Where(inner => keep(inner).Truth).Select(first).ToList());
    }

    private List<Expression> Rest(List<Expression> items, string closer)
    {
        while (Accept(","))
            items.Add(Choice());
        Expect(closer);
        return items;
    }

    private Cell Of(object value) => new(value, _place);

    private Expression Constant(object value) => _ => Of(value);

    private string Take() => _tokens.TryDequeue(out var token) ? token : throw _place.Fault("a formula ends too soon.");

    /// <summary>
    /// A token that does not match stays in the queue, so callers can try one alternative after
    /// another.
    /// </summary>
    private bool Accept(string token) => Next == token && _tokens.TryDequeue(out _);

    private void Expect(string token)
    {
        if (!Accept(token))
            throw _place.Fault($"a formula has \"{Next}\" where \"{token}\" belongs.");
    }
}
