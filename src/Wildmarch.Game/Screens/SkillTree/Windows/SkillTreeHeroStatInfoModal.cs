namespace Wildmarch.Screens.SkillTree;

/// <summary>Made at the moment of the purchase, because a held button may have bought more by the time the window opens.</summary>
public sealed class SkillTreeHeroStatInfoModalData(int level) : ModalData
{
    public SkillTreeRewardsData? Current { get; } = SkillTreeTraining.RewardAt(level, SkillTreeRewardType.HeroStat);

    /// <summary>The title held until now. Its stats are the gain, being earned by finishing its segment.</summary>
    public SkillTreeRewardsData? Previous { get; } =
        SkillTreeTraining.RewardAt(
            DataManager.Config.SkillTree_GetNearestLowerLevel(level),
            SkillTreeRewardType.HeroStat
        );

    public HeadlineStats Totals { get; } = HeadlineStats.OfSelectedHero();
}

/// <summary>Celebrates a new title, and shows what it has added to the hero.</summary>
[Template(ModalId.SKILL_TREE_HERO_STAT_MODAL)]
public sealed class SkillTreeHeroStatInfoModal : SkillTreePop<SkillTreeHeroStatInfoModalData>, IShowsItsPowerAfter
{
    // The training's bright gain green is made for dark chrome; on the card's cream it takes its darker form.
    private static readonly Color GAIN_ON_PAPER = Theme.OnPaper(Color.Parse(SkillTreeLook.GainColor));

    private readonly SelectedHeroUI _heroUI = new();

    protected override Widget Build()
    {
        if (Data is not { Previous: { } previous, Current: { } current })
            return Pop("skill_tree_new_title", _heroUI.Size(340, 350), Theme.Yellow.Light);
        return Pop(
            "skill_tree_new_title",
            _heroUI.Size(340, 350),
            Theme.Yellow.Light,
            // The ranks stand on one ground, so that the larger new medal does not lift the old title's name.
            Row(
                    Rank(previous, 110).Grow(),
                    Kit.Icon(Icons.ArrowRight, 80).AlignY(Align.Center),
                    Rank(current, 150).Grow()
                )
                .AlignItems(Align.End),
            Kit.Card(HeadlineStats.Types.Select(stat => StatRow(stat, previous.HeroStat)))
        );
    }

    protected override void Initialize(SkillTreeHeroStatInfoModalData data)
    {
        AudioController.Play(AudioConstants.GACHA);
        _heroUI.Refresh();
    }

    private static Column Rank(SkillTreeRewardsData rank, float medalSize) =>
        Column(Kit.Icon(SkillTreeLook.Medal(rank.IsSpecial), medalSize), Kit.Text(Tr(rank.TitleKey))).Gap(4);

    private Row StatRow(StatType stat, BuffStatItem[] gains)
    {
        float gain = Array.Find(gains, item => item.StatType == stat)?.StatValue ?? 0;
        return Row(
            Kit.Icon(SpriteAssetsLoader.GetStatIcon(stat), 64),
            Kit.Body(SkillTreeLook.NameOf(stat)).Left().Grow(),
            Kit.Body(Amounts.Short(Data.Totals[stat] - gain)).Right().Width(130),
            Kit.Icon(Icons.ArrowRight, 44),
            Kit.Body(Amounts.Short(Data.Totals[stat])).Left().Width(130),
            Kit.Body($"+{Amounts.Short(gain)}").Colored(gain > 0 ? GAIN_ON_PAPER : Theme.Ink).Right().Width(120)
        );
    }
}
