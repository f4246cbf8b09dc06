using System.Text.RegularExpressions;

namespace Wildmarch.Workbench.Checks;

/// <summary>Every effect, shot and zone whose address the code spells out has a template.</summary>
public sealed partial class EffectCheck : IContentCheck
{
    public void Run(HeadlessGame game, CheckReport report)
    {
        var uses = GameSource
            .Files.Where(file => file.Path.StartsWith("Battle/", StringComparison.Ordinal))
            .SelectMany(file => Address().Matches(file.Code).Select(match => (file.Path, Address: match.Value)))
            .DistinctBy(use => use.Address)
            .ToList();
        foreach (var (path, address) in uses)
            report.Template(address, path);
        report.Count("effects named in code", uses.Count);
    }

    /// <summary>Points on a figure and pieces of an address are named alike, and are passed over.</summary>
    [GeneratedRegex(
        @"(?<="")(?!_|sfx_|\w*(?:_point|_holder|_)"")(?=\w*_)\w*(?:vfx|projectile|_effect|_visual)\w*(?="")"
    )]
    private static partial Regex Address();
}
