namespace Wildmarch.Screens.Advances;

/// <summary>An artifact or a glow: its picture on its rarity, its stars once unlocked, and whether it is equipped.</summary>
public sealed class CellAdvance : ItemCell
{
    private readonly Image _equipped;
    private readonly StarPanelCollectibleSelect _stars;

    public CellAdvance(float size = Theme.CellSize)
        : base(size)
    {
        _equipped = AddMark(Anchor.TopLeft, Icons.Check);
        _stars = Add(new StarPanelCollectibleSelect(size / 5.5f) { HideBelow = true }.Pin(Anchor.Bottom, 0, 6));
    }

    public AdvanceKind Kind { get; private set; } = AdvanceKind.Artifact;

    public int Id { get; private set; }

    public AdvanceConfigItem? Config { get; private set; }

    /// <summary>Null when the player never had it.</summary>
    public UserAdvanceData? Data { get; private set; }

    public void Load(AdvanceKind kind, int id)
    {
        (Kind, Id) = (kind, id);
        Config = kind.AdvanceRow(id);
        Data = kind.Get(id);
        LoadUI();
        _equipped.Active = id == kind.EquippedId();
    }

    private void LoadUI()
    {
        Active = Config is not null;
        if (Config is null)
            return;
        Frame.Rarity = Config.Rarity;
        Frame.Icon.Sprite = AdvanceLook.Icon(Kind, Id);
        // The basic glow follows the tier of the glow's level, and has no stars to show.
        bool starred = Data is { IsActived: true } && !(Kind == AdvanceKind.Glow && Id == Kind.DefaultId);
        int stars = starred && Config.Levels.Length > 0 ? Data!.Level : 0;
        _stars.Init(stars);
        _stars.Active = stars > 0;
    }
}
