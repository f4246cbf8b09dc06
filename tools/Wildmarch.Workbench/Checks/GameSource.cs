using System.Text.RegularExpressions;

namespace Wildmarch.Workbench.Checks;

/// <summary>The game's own source, for the checks that follow what the code asks of content.</summary>
internal static partial class GameSource
{
    private static readonly string[] BuildFolders = ["bin/", "obj/"];

    /// <summary>Each file by its path within the game's project, without its comments.</summary>
    public static IReadOnlyList<(string Path, string Code)> Files => field ??= Read();

    private static List<(string Path, string Code)> Read()
    {
        var root = Path.GetFullPath(ContentFiles.FullPath("../src/Wildmarch.Game"));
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
