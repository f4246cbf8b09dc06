/*
 * Measures each listed picture, then searches the game's source for quoted addresses and reports
 * those that start with a known picture folder.
 */
using System.Text.RegularExpressions;

namespace Wildmarch.Workbench.Checks;

/// <summary>Every picture parses, and each address that the code spells out leads to one.</summary>
public sealed partial class PictureCheck : IContentCheck
{
    public void Run(HeadlessGame game, CheckReport report)
    {
        var sprites = Sprites.List().ToList();
        foreach (var address in sprites)
            report.Require(
                Sprites.Get(address).Size is { X: > 0f, Y: > 0f },
                $"The picture \"{address}\" has no size."
            );
        report.Count("pictures", sprites.Count);

        // The first segments tell picture addresses from other quoted texts with a slash, so an
        // address in a folder without pictures is passed over.
        var folders = sprites.Select(address => address.Split('/')[0]).ToHashSet();
        foreach (var (path, code) in GameSource.Files)
        foreach (Match address in Address().Matches(code))
            if (folders.Contains(address.Groups["folder"].Value))
                report.Sprite(address.Value, path);
    }

    [GeneratedRegex(@"(?<="")(?<folder>\w+)/[\w/-]*[^\W_](?="")")]
    private static partial Regex Address();
}
