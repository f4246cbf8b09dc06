using System.Text.RegularExpressions;

namespace Wildmarch.Workbench.Checks;

/// <summary>The game's own source, for the checks that follow what the code asks of content.</summary>
internal static partial class GameSource
{
    private static readonly string[] BuildFolders = ["bin/", "obj/"];

    /// <summary>Each file by its path within the game's project, without its comments.</summary>
    public static IReadOnlyList<(string Path, string Code)> Files => field ??= Read("Wildmarch.Game");

    /// <summary>The desktop host's source, which says in texts of its own why the game cannot start.</summary>
    public static IReadOnlyList<(string Path, string Code)> HostFiles => field ??= Read("Wildmarch.Desktop");

    private static List<(string Path, string Code)> Read(string project)
    {
        var root = Path.GetFullPath(ContentFiles.FullPath($"../src/{project}"));
        return
        [
            .. Directory
                .EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Where(path => !BuildFolders.Any(path.StartsWith))
                .Order(StringComparer.Ordinal)
                .Select(path => (path, Comment().Replace(File.ReadAllText(Path.Combine(root, path)), ""))),
        ];
    }

    [GeneratedRegex(@"(?<![:""])//.*")]
    private static partial Regex Comment();
}
