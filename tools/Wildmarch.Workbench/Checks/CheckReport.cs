using System.Text;

namespace Wildmarch.Workbench.Checks;

/// <summary>What a check found. In each test, <c>owner</c> says who needs the thing, for the fault's message.</summary>
public sealed class CheckReport
{
    public List<string> Faults { get; } = [];

    public List<string> Counts { get; } = [];

    public void Count(string what, int count) => Counts.Add($"{count, 6} {what}");

    public void Require(bool holds, string fault)
    {
        if (!holds)
            Faults.Add(fault);
    }

    /// <summary>How many arguments a text takes; null when a placeholder is broken.</summary>
    public static int? PlaceholdersOf(string text)
    {
        try
        {
            return CompositeFormat.Parse(text).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <param name="arguments">How many the owner fills the text with.</param>
    public void Text(string key, string owner, int arguments = 0)
    {
        Asset(TextTable.Of("en").Texts.TryGetValue(key, out var text), "text", key, owner);
        if (text is not null && PlaceholdersOf(text) is { } wanted && wanted > arguments)
            Faults.Add($"{owner} gives {arguments} of the {wanted} arguments of the text \"{key}\".");
    }

    public void Sprite(string address, string owner) => Asset(Sprites.Exists(address), "sprite", address, owner);

    public void Sound(string key, string owner) => Asset(AudioLibrary.Sounds.ContainsKey(key), "sound", key, owner);

    public void Template(string address, string owner) => Asset(Catalogue.Exists(address), "template", address, owner);

    private void Asset(bool exists, string kind, string address, string owner) =>
        Require(exists, $"{owner} needs the {kind} \"{address}\".");
}
