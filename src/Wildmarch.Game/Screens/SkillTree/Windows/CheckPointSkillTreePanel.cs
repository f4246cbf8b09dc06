namespace Wildmarch.Screens.SkillTree;

/// <summary>The groups of titles, each as the tree that it grows. Those not yet reached are grey and take no taps.</summary>
public sealed class CheckPointSkillTreePanel : Row
{
    public CheckPointSkillTreePanel(IEnumerable<SkillTreeRewardsData> milestones, Action onSelect) =>
        this.Gap(4)
            .With(
                FirstOfEachGroup(milestones)
                    .Select(row =>
                        CheckPoint(row.SkillTreeSpecialGroupType, SkillTreeTraining.Level >= row.Level, onSelect)
                    )
            );

    /// <summary>
    /// The first milestone of each group, in the groups' order. A loop and a sort of objects, as a query that picks
    /// and sorts by the group would have its code compiled for the group's type on the panel's first showing.
    /// </summary>
    private static List<SkillTreeRewardsData> FirstOfEachGroup(IEnumerable<SkillTreeRewardsData> milestones)
    {
        List<SkillTreeRewardsData> firsts = [];
        foreach (var row in milestones)
        {
            var group = row.SkillTreeSpecialGroupType;
            if (
                group != SkillTreeSpecialGroupType.None
                && !firsts.Exists(first => first.SkillTreeSpecialGroupType == group)
            )
                firsts.Add(row);
        }
        // The groups are distinct by now, so the order is the same however the sort treats ties.
        firsts.Sort(
            (one, other) => ((int)one.SkillTreeSpecialGroupType).CompareTo((int)other.SkillTreeSpecialGroupType)
        );
        return firsts;
    }

    private static Widget CheckPoint(SkillTreeSpecialGroupType group, bool isReached, Action onSelect)
    {
        string key = $"skill_tree_{group.ToSnakeCase()}";
        var face = Column(Kit.Icon(SkillTreeLook.Tree(group), 120), Kit.Body(Tr(key), Theme.SmallText)).Gap(0);
        return (isReached ? Kit.Tappable(face, onSelect) : (Widget)face.Grey().Opacity(0.55f)).Named(key).Grow();
    }
}
