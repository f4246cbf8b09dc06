namespace Wildmarch.Screens.SkillTree;

/// <summary>Names the bonus, because a held button may have moved the level on by the time the window opens.</summary>
public sealed class SkillTreeSystemStatInfoModalData(BuffStatItem stat) : ModalData
{
    public BuffStatItem Stat { get; } = stat;
}

/// <summary>Announces a lasting bonus that the skill tree has granted.</summary>
[Template(ModalId.SKILL_TREE_SYSTEM_STAT_MODAL)]
public sealed class SkillTreeSystemStatInfoModal : SkillTreePop<SkillTreeSystemStatInfoModalData>
{
    private const float ICON_SIZE = 300;
    private const float NAME_SIZE = 64;

    protected override Widget Build()
    {
        var frame = new ItemFrame(RarityType.Rare, ICON_SIZE);
        frame.Icon.Sprite = SpriteAssetsLoader.GetStatIcon(Data.Stat.StatType);
        return Pop(
            "skill_tree_new_bonus",
            frame,
            Theme.Of(RarityType.Rare).Light,
            Kit.Text(SkillTreeLook.NameOf(Data.Stat.StatType), NAME_SIZE),
            Kit.Text(SkillTreeLook.Describe(Data.Stat)).Wrapped()
        );
    }

    protected override void Initialize(SkillTreeSystemStatInfoModalData data) =>
        AudioController.Play(AudioConstants.GACHA);
}
