namespace Wildmarch.Screens.SkillTree;

/// <summary>Names the bonus, because a held button may have moved the level on by the time the window opens.</summary>
public sealed class SkillTreeSystemStatInfoModalData(BuffStatItem stat) : ModalData
{
    public BuffStatItem Stat { get; } = stat;
}

/// <summary>Announces a lasting bonus that the skill tree has granted.</summary>
[Template(ModalId.SKILL_TREE_SYSTEM_STAT_MODAL)]
public sealed class SkillTreeSystemStatInfoModal : Modal<SkillTreeSystemStatInfoModalData>
{
    protected override Widget Build()
    {
        var frame = new ItemFrame(RarityType.Rare, 220);
        frame.Icon.Sprite = SpriteAssetsLoader.GetStatIcon(Data.Stat.StatType);
        return Kit.Window(
            "skill_tree_new_bonus",
            Stack(new Rays(700), frame, new SparkleBurst()).Height(360).Background(Theme.Well).Clip(Theme.Radius),
            Kit.Body(SkillTreeLook.NameOf(Data.Stat.StatType), Theme.TitleText),
            Kit.Paragraph(SkillTreeLook.Describe(Data.Stat)),
            Kit.PrimaryButton("continue", Close)
        );
    }

    protected override void Initialize(SkillTreeSystemStatInfoModalData data) =>
        AudioController.Play(AudioConstants.GACHA);
}
