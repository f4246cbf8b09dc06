namespace Wildmarch.Players;

/// <summary>One hero: locked while the player only holds its fragments. Callers check costs and caps.</summary>
public sealed class UserHeroFragmentData
{
    public UserHeroFragmentData() { }

    public UserHeroFragmentData(string id) => Id = id;

    [Saved("0", "fragment_id")]
    public string Id { get; set; } = "";

    [Saved("1", "frangment_count")]
    public int FragmentsCount { get; set; }

    [Saved("2", "actived")]
    public bool IsActived { get; set; }

    [Saved("3", "selected")]
    public bool IsSelected { get; set; }

    [Saved("4", "level")]
    public int Level { get; set; }

    [Saved("10", "skills")]
    public List<int> SkillActiveds { get; set; } = [];

    [Saved("13", "star_level")]
    public int StarLevel { get; set; }

    public bool IsActiveHero() => IsActived;

    public bool IsActiveSkill(int index) => IsActived && SkillActiveds.Contains(index);

    public bool Compare(string id) => Id == id;

    /// <summary>A shallow copy, which shares the skill list.</summary>
    public UserHeroFragmentData Clone() => (UserHeroFragmentData)MemberwiseClone();
}
