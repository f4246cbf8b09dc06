using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Wildmarch.Workbench.Play;

/// <summary>
/// Makes a static method a script step. Its first parameter is the game; the others (texts, numbers, enumerations)
/// are read from the line. Of several steps with one name, the first that the line fits is taken.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StepAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>The game is launched by the first step that does not say this.</summary>
    public bool BeforeLaunch { get; init; }
}

/// <summary>Runs steps, one a line. Words with spaces go in double quotes, and # starts a comment line.</summary>
public static partial class Script
{
    private static readonly (StepAttribute Step, MethodInfo Method, ParameterInfo[] Parameters)[] Steps =
    [
        .. from type in typeof(Script).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
        let step = method.GetCustomAttribute<StepAttribute>()
        where step is not null
        select (step, method, method.GetParameters()[1..]),
    ];

    public static string Usage =>
        string.Join(
            '\n',
            Steps.Select(step => string.Join(' ', [step.Step.Name, .. step.Parameters.Select(Describe)])).Order()
        );

    public static void Run(HeadlessGame game, IEnumerable<string> lines)
    {
        foreach (var (index, line) in lines.Index())
        {
            string[] words = [.. Word().Matches(line).Select(match => match.Value.Trim('"'))];
            if (words.Length == 0 || words[0].StartsWith('#'))
                continue;
            try
            {
                RunStep(game, words[0], words[1..]);
            }
            catch (Exception error)
            {
                throw new InvalidOperationException($"line {index + 1} ({line.Trim()}): {error.Message}", error);
            }
        }
    }

    private static void RunStep(HeadlessGame game, string name, string[] words)
    {
        foreach (var (step, method, parameters) in Steps.Where(step => step.Step.Name == name))
        {
            var values = Array.ConvertAll(
                parameters,
                parameter => Read(parameter, words.ElementAtOrDefault(parameter.Position - 1))
            );
            if (words.Length > parameters.Length || values.Contains(null))
                continue;
            if (!step.BeforeLaunch && !game.IsLaunched)
                game.Launch();
            method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [game, .. values], null);
            return;
        }
        throw new FormatException("No step fits this line.");
    }

    private static object? Read(ParameterInfo parameter, string? word) =>
        word is null
            ? parameter.HasDefaultValue
                ? parameter.DefaultValue
                : null
            : parameter.ParameterType == typeof(string)
                ? word
                : parameter.ParameterType.IsEnum
                    ? Enum.TryParse(parameter.ParameterType, word, ignoreCase: true, out var member)
                        ? member
                        : null
                    : double.TryParse(word, CultureInfo.InvariantCulture, out var number)
                        ? Convert.ChangeType(number, parameter.ParameterType)
                        : null;

    private static string Describe(ParameterInfo parameter) =>
        parameter.HasDefaultValue ? $"[{parameter.Name!.ToUpperInvariant()}]" : parameter.Name!.ToUpperInvariant();

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Word();
}
