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

    public void Text(string key, string owner) => Asset(TextTable.Of("en").Has(key), "text", key, owner);

    public void Sprite(string address, string owner) => Asset(Sprites.Exists(address), "sprite", address, owner);

    public void Sound(string key, string owner) => Asset(AudioLibrary.Sounds.ContainsKey(key), "sound", key, owner);

    public void Template(string address, string owner) => Asset(Catalogue.Exists(address), "template", address, owner);

    private void Asset(bool exists, string kind, string address, string owner) =>
        Require(exists, $"{owner} needs the {kind} \"{address}\".");
}
