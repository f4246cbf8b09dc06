namespace Wildmarch.Screens.SkillTree;

/// <summary>The reward of one level: a title, a resource or a system stat, above its name. A tap explains it.</summary>
public sealed class SkillTreeRewardControl : PerfectButton
{
    public const float WIDTH = 250;

    private readonly ItemFrame _frame = new(size: Theme.SmallCellSize);

    // Room for two lines, so that a long title wraps instead of shrinking; the frames stay level with one another.
    private readonly Label _title = Kit.Text(size: Theme.SmallText).Wrapped().TextAt(Anchor.Bottom).Height(72);
    private string _description = "";

    // Over a reward the training has already reached, and so paid: it stays on the bar until the next stretch.
    private readonly Image _claimed = Kit.Icon(Icons.Check, 64)
        .Named("skill_tree_reward_claimed")
        .Pin(Anchor.BottomRight, -4, -4)
        .Hidden();

    public SkillTreeRewardControl()
    {
        this.Named("skill_tree_reward").Width(WIDTH).Hidden().With(Column(_title, _frame).Gap(6), _claimed);
        Clicked += () => new InfoBoxElement(_frame).Show(new InfoBoxData(_title.Text, _description));
    }

    /// <summary>Hides itself for a level that is no reward point.</summary>
    public void Init(int level)
    {
        Active = false;
        _claimed.Active = level <= SkillTreeTraining.Level;
        if (SkillTreeTraining.RewardAt(level, SkillTreeRewardType.HeroStat) is { } rank)
            ShowTitle(Tr(rank.TitleKey), rank.IsSpecial);
        else if (SkillTreeTraining.RewardAt(level, SkillTreeRewardType.Resource) is { } prize)
            ShowResource(prize.Resource.AsReceived());
        else if (SkillTreeTraining.SystemStatAt(level) is { } stat)
            ShowSystemStat(stat);
    }

    private void ShowTitle(string title, bool isSpecial) =>
        Show(
            Sprites.Get(SkillTreeLook.Medal(isSpecial)),
            isSpecial ? RarityType.Mythic : RarityType.Uncommon,
            title,
            Tr("skill_tree_hero_stat_desc", title)
        );

    private void ShowSystemStat(BuffStatItem stat)
    {
        Show(
            SpriteAssetsLoader.GetStatIcon(stat.StatType),
            RarityType.Rare,
            SkillTreeLook.NameOf(stat.StatType),
            SkillTreeLook.Describe(stat)
        );
    }

    private void ShowResource(ResourceData resource)
    {
        Show(
            ResourceLook.IconOf(resource),
            ResourceLook.FrameOf(resource),
            ResourceLook.NameOf(resource),
            LocalizationUtils.GetResourceDescriptionLocalized(resource.ResourceType),
            ResourceLook.AmountOf(resource)
        );
    }

    private void Show(Sprite icon, RarityType frame, string title, string description, string amount = "")
    {
        (_frame.Icon.Sprite, _frame.Rarity, _frame.Amount.Text) = (icon, frame, amount);
        (_title.Text, _description, Active) = (title, description, true);
    }
}
