namespace Wildmarch.Engine.Animation;

/// <summary>
/// Figures by name, read on first use. A figure is a file content/art/figures/FAMILY/NAME.svg, a rig is
/// content/art/rigs/NAME.json, and an attachment is content/art/attachments/SLOT/NAME.svg.
/// </summary>
public static class Figures
{
    private const string FOLDER = "art/figures";

    private static readonly Dictionary<string, string> Files = IndexFiles();
    private static readonly Dictionary<string, Figure> Loaded = [];
    private static readonly Dictionary<string, Sprite> Portraits = [];
    private static readonly Dictionary<string, Rig> Rigs = [];
    private static readonly Dictionary<(string Slot, string Name), FigurePart?> Attachments = [];

    private static readonly Lazy<Figure> Placeholder = new(() =>
        FigureReader.Read(
            "placeholder",
            () =>
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -160 100 160" data-rig="creature"><g id="body"><path d="M-50 0v-160h100V0z" fill="#f0f"/></g></svg>""",
            GetRig
        )
    );

    /// <summary>The names of the figures of one family, or of all.</summary>
    public static IEnumerable<string> List(string family = "") =>
        ContentFiles.List($"{FOLDER}/{family}", "*.svg").Select(file => Path.GetFileNameWithoutExtension(file));

    public static bool Exists(string name) => Files.ContainsKey(name);

    /// <summary>The name of the folder that a figure lies in, or null when there is no such figure.</summary>
    public static string? FamilyOf(string name) =>
        Path.GetFileName(Path.GetDirectoryName(Files.GetValueOrDefault(name)));

    public static Figure? Find(string name)
    {
        if (!Loaded.TryGetValue(name, out var figure) && Files.TryGetValue(name, out var file))
            Loaded[name] = figure = FigureReader.Read(
                name,
                () => ContentFiles.ReadText(file),
                GetRig,
                Portraits.GetValueOrDefault(name)
            );
        return figure;
    }

    /// <summary>
    /// A figure's portrait, the figure's own once it is read, without reading it: a roster of portraits reads none of
    /// its figures. Null when there is no such figure.
    /// </summary>
    public static Sprite? FindPortrait(string name)
    {
        if (Loaded.TryGetValue(name, out var figure))
            return figure.Portrait;
        if (!Portraits.TryGetValue(name, out var portrait) && Files.TryGetValue(name, out var file))
            Portraits[name] = portrait = FigureReader.ReadPortrait(name, () => ContentFiles.ReadText(file));
        return portrait;
    }

    /// <summary>A missing figure is logged, and answered with a placeholder that has the common clips.</summary>
    public static Figure Get(string name)
    {
        if (Find(name) is { } figure)
            return figure;
        MissingAssets.Report("figure", $"figures/{name}");
        return Placeholder.Value;
    }

    public static Rig GetRig(string name)
    {
        if (!Rigs.TryGetValue(name, out var rig))
            Rigs[name] = rig = RigReader.Read(name, other => ContentFiles.ReadText($"art/rigs/{other}.json"));
        return rig;
    }

    public static FigurePart? FindAttachment(string slot, string name)
    {
        if (Attachments.TryGetValue((slot, name), out var known))
            return known;
        var file = $"art/attachments/{slot}/{name}.svg";
        return Attachments[(slot, name)] = ContentFiles.Exists(file)
            ? FigureReader.ReadAttachment($"{slot}/{name}", () => ContentFiles.ReadText(file))
            : null;
    }

    private static Dictionary<string, string> IndexFiles()
    {
        var files = new Dictionary<string, string>();
        foreach (var file in ContentFiles.List(FOLDER, "*.svg"))
            if (!files.TryAdd(Path.GetFileNameWithoutExtension(file), file))
                Log.Error($"content/{file} has the name of another figure.");
        return files;
    }
}
