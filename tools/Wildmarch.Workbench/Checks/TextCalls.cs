using System.Reflection;
using System.Text.RegularExpressions;

namespace Wildmarch.Workbench.Checks;

/// <summary>Finds the texts that source code names outright, and how many arguments it gives each.</summary>
internal static partial class TextCalls
{
    /// <summary>The kit's builders that take a text's key, and at which position. They pass it no arguments.</summary>
    private static readonly Dictionary<string, int> KitBuilders = typeof(Kit)
        .GetMethods(BindingFlags.Public | BindingFlags.Static)
        .SelectMany(method => method.GetParameters())
        .Where(parameter => parameter.Name!.EndsWith("key", StringComparison.OrdinalIgnoreCase))
        .DistinctBy(parameter => parameter.Member.Name)
        .ToDictionary(parameter => $"{nameof(Kit)}.{parameter.Member.Name}", parameter => parameter.Position);

    public static IEnumerable<(string Key, int Arguments)> In(string code)
    {
        foreach (Match call in Call().Matches(code))
        {
            var isKit = call.Groups["kit"].Success;
            var position = isKit ? KitBuilders.GetValueOrDefault(call.Groups["kit"].Value, -1) : 0;
            var arguments = position < 0 ? [] : ArgumentsFrom(code, call.Index + call.Length);
            foreach (var key in KeysIn(arguments.ElementAtOrDefault(position) ?? ""))
                yield return (key, isKit ? 0 : arguments.Count - 1);
        }
    }

    /// <summary>The keys that an expression can yield whole: alone, or as the arms of a condition or a switch.</summary>
    private static IEnumerable<string> KeysIn(string expression) =>
        WholeKey().Matches(expression).Select(match => match.Groups["text"].Value);

    private static List<string> ArgumentsFrom(string code, int start)
    {
        List<string> arguments = [];
        var depth = 0;
        for (var token = Punctuation().Match(code, start); token.Success && depth >= 0; token = token.NextMatch())
        {
            depth += token.Value switch
            {
                "(" or "[" or "{" => 1,
                ")" or "]" or "}" => -1,
                _ => 0,
            };
            if (depth < 0 || (depth == 0 && token.Value == ","))
            {
                arguments.Add(code[start..token.Index]);
                start = token.Index + 1;
            }
        }
        return arguments;
    }

    [GeneratedRegex(@"\b(?:Tr|GetLocalized|ShowKey|(?<kit>Kit\.\w+))\(")]
    private static partial Regex Call();

    /// <summary>Quoted text is matched too, so that the brackets and commas in it are passed over.</summary>
    [GeneratedRegex(@"""(?:\\.|[^""\\\n])*""|[()\[\]{},]")]
    private static partial Regex Punctuation();

    [GeneratedRegex(@"(?<=(?:^|[?:]|=>)\s*)""(?<text>\w+)""(?=\s*(?:$|[:,]))")]
    private static partial Regex WholeKey();
}
