namespace Wildmarch.Engine.Graphics;

/// <summary>Pictures by address: "ATLAS/NAME" is the file content/art/ATLAS/NAME.svg.</summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite?> Known = [];
    private static readonly List<Func<string, Sprite?>> Families = [];

    /// <summary>Stands in for a picture that is missing, and is meant to be noticed.</summary>
    public static Sprite Placeholder { get; } =
        Sprite.FromSvg(
            "placeholder",
            () =>
                """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64"><path d="M0 0h64v64H0z" fill="#f0f"/><path d="M0 0h32v64h32V32H0z"/></svg>"""
        );

    /// <summary>The addresses of the files in and below an atlas folder.</summary>
    public static IEnumerable<string> List(string atlas = "") =>
        ContentFiles.List($"art/{atlas}", "*.svg").Select(file => file["art/".Length..^".svg".Length]);

    /// <summary>For pictures with no file of their own, such as portraits: answers null for a foreign address.</summary>
    public static void RegisterFamily(Func<string, Sprite?> find)
    {
        Families.Add(find);
        // The new family may answer what was missing so far.
        foreach (var (address, sprite) in Known)
        {
            if (sprite is null)
                Known.Remove(address);
        }
    }

    public static bool Exists(string address) => Find(address) is not null;

    /// <summary>A missing picture is logged, and answered with the placeholder.</summary>
    public static Sprite Get(string address)
    {
        if (Find(address) is { } sprite)
            return sprite;
        MissingAssets.Report("sprite", address);
        return Placeholder;
    }

    /// <summary>
    /// A missing picture is looked for once: asked for again, as a picture that has a stand-in of its own may be every
    /// frame, its search made its file's name and asked every family anew.
    /// </summary>
    public static Sprite? Find(string address) => Known.TryGetValue(address, out var sprite) ? sprite : Load(address);

    private static Sprite? Load(string address)
    {
        var file = $"art/{address}.svg";
        return Known[address] = ContentFiles.Exists(file)
            ? Sprite.FromSvg(address, () => ContentFiles.ReadText(file))
            : Families.Select(find => find(address)).FirstOrDefault(sprite => sprite is not null);
    }
}
