namespace Wildmarch.Screens.Heroes;

/// <summary>
/// One of a hero's skills as a button: its icon, its name and a star for each level learned; grey, with the stars
/// that teach it, while it is locked.
/// </summary>
public sealed class SkillHeroButtonUI : Widget
{
    private const float ICON_SIZE = 120;

    private readonly ItemFrame _frame = new(RarityType.Rare, ICON_SIZE);
    private readonly Label _captionSkillText = Kit.Text(size: Theme.SmallText).Wrapped().Centered();
    private readonly StarPanelCollectibleSelect _listStar = new(30) { HideBelow = true };
    private readonly Widget _face;
    private Action? _onClick;

    public SkillHeroButtonUI()
    {
        _face = Column(Stack(_frame, _listStar.Pin(Anchor.Bottom, 0, 10)), _captionSkillText).Gap(6);
        this.Width(200).With(Kit.Tappable(_face, () => _onClick?.Invoke()));
    }

    /// <param name="currentLevel">The stars shown: the levels learned, at most the row's five.</param>
    /// <param name="levelUnlocked">The star level that teaches a locked skill.</param>
    public void Init(
        Action? onClick,
        bool isUnlock,
        SkillType skillType,
        int skillDataId,
        string skillNameId,
        int currentLevel,
        int levelUnlocked
    )
    {
        _onClick = onClick;
        _frame.Icon.Sprite = SpriteAssetsLoader.GetSkillIcon(skillType, skillDataId);
        _face.Grey = !isUnlock;
        _listStar.Init(isUnlock ? currentLevel : 0);
        _captionSkillText.Text = isUnlock ? Tr(skillNameId) : Tr("hero_skill_unlocks_at_star", levelUnlocked);
    }
}
