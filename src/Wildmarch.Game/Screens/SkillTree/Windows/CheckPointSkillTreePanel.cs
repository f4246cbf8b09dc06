namespace Wildmarch.Screens.SkillTree;

/// <summary>The groups of titles, each as the tree that it grows. Those not yet reached are grey and take no taps.</summary>
public sealed class CheckPointSkillTreePanel : Row
{
    public CheckPointSkillTreePanel(IEnumerable<SkillTreeRewardsData> milestones, Action onSelect) =>
        this.Gap(4)
            .With(
                milestones
                    .Where(row => row.SkillTreeSpecialGroupType != SkillTreeSpecialGroupType.None)
                    .DistinctBy(row => row.SkillTreeSpecialGroupType)
                    .OrderBy(row => row.SkillTreeSpecialGroupType)
                    .Select(row =>
                        CheckPoint(row.SkillTreeSpecialGroupType, SkillTreeTraining.Level >= row.Level, onSelect)
                    )
            );

    private static Widget CheckPoint(SkillTreeSpecialGroupType group, bool isReached, Action onSelect)
    {
        string key = $"skill_tree_{group.ToSnakeCase()}";
        var face = Column(Kit.Icon(SkillTreeLook.Tree(group), 120), Kit.Body(Tr(key), Theme.SmallText)).Gap(0);
        return (isReached ? Kit.Tappable(face, onSelect) : (Widget)face.Grey().Opacity(0.55f)).Named(key).Grow();
    }
}
