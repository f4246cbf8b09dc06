namespace Wildmarch.Presentation;

/// <summary>Adds to each atlas the icons that content/art/icons/ATLAS.json composes from other pictures.</summary>
public static class ComposedIcons
{
    private const string FOLDER = "art/icons";

    /// <summary>The plain form of a stat's icon, for lists. Ours are plain enough to serve as both.</summary>
    private const string SIMPLE_SUFFIX = "_simple";

    private static readonly Lazy<Dictionary<string, IconRecipe>> ByAddress = new(Read);

    /// <summary>By sprite address, in the order of the files.</summary>
    public static IReadOnlyDictionary<string, IconRecipe> Recipes => ByAddress.Value;

    [Registration]
    private static void Register() => Sprites.RegisterFamily(Find);

    private static Sprite? Find(string address) =>
        address.EndsWith(SIMPLE_SUFFIX, StringComparison.Ordinal)
            ? Sprites.Find(address[..^SIMPLE_SUFFIX.Length])
            : Recipes.GetValueOrDefault(address)?.ToSprite(address);

    private static Dictionary<string, IconRecipe> Read()
    {
        Dictionary<string, IconRecipe> recipes = [];
        foreach (var file in ContentFiles.List(FOLDER, "*.json"))
        foreach (var (name, recipe) in ContentFiles.ReadJson<Dictionary<string, string>>(file))
            recipes.Add($"{Path.GetFileNameWithoutExtension(file)}/{name}", IconRecipe.Parse(recipe));
        return recipes;
    }
}
