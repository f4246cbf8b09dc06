namespace Wildmarch.Screens.Common;

/// <summary>A skill or a talent: its icon and level, or a lock, and the stars that open it or its next step.</summary>
public sealed class CellSkill : ItemCell
{
    private readonly Widget _lock;
    private readonly Image _equipped;
    private readonly StarPanelCollectibleSelect _starsToUnlock;

    public CellSkill(float size = Theme.CellSize)
        : base(size)
    {
        Frame.Rarity = RarityType.Rare;
        _lock = Add(Kit.Cover(Icons.Lock));
        _equipped = AddMark(Anchor.BottomLeft, Icons.Check);
        _starsToUnlock = Add(
            new StarPanelCollectibleSelect(size / 4.5f) { HideBelow = true }
                .Pin(Anchor.Bottom, 0, 8)
                .Hidden()
        );
    }

    public SkillIdentity? Data { get; private set; }

    public SkillDataConfigItem? SkillData =>
        Data is null ? null : DataManager.Config.Skill(Data.SkillType, Data.SkillDataId);

    public int Index { get; private set; }

    /// <param name="level">Below one, as for a talent, no level is written.</param>
    public void Load(SkillIdentity data, int index, int level = 0)
    {
        (Data, Index) = (data, index);
        Frame.Icon.Sprite = SpriteAssetsLoader.GetSkillIcon(data.SkillType, data.SkillDataId);
        Frame.Amount.Text = level < 1 ? "" : LevelText(level);
        Active = true;
    }

    public void SetLock(bool isLock, int starLevelUnlockNext = 0)
    {
        _lock.Active = Frame.Grey = isLock;
        _starsToUnlock.Hidden().Init(starLevelUnlockNext);
        // Over the stars of its next step, a skill writes its level in the top corner.
        Frame.Amount.TextAt(_starsToUnlock.Active ? Anchor.TopRight : Anchor.BottomRight);
    }

    public void SetEquiped(bool isEquiped) => _equipped.Active = isEquiped;
}
