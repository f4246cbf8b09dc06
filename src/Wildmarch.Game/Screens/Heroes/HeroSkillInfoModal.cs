/*
 * Shows one skill of a hero as a ladder of steps, one for each star bonus of the chosen skill
 * type. Initialize takes the star level from the passed record, loads the head cell with the skill
 * as it stands at that star, then fills a SkillStep row from each matching bonus. Build has to run
 * first, because Initialize writes the title of the window that Build stores.
 */
namespace Wildmarch.Screens.Heroes;

public sealed class HeroSkillInfoModalData(
    HeroConfigItem heroConfigItem,
    UserHeroFragmentData? heroData,
    SkillType skillType,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public HeroConfigItem HeroConfigItem { get; } = heroConfigItem;

    /// <summary>Null for a hero never owned, whose star level counts as 0.</summary>
    public UserHeroFragmentData? HeroData { get; } = heroData;

    public SkillType SkillType { get; } = skillType;
}

/// <summary>One of a hero's skills: each step that its stars teach, locked until the hero has those stars.</summary>
[Template(ModalId.HEROES_SKILL_INFO_MODAL)]
public sealed class HeroSkillInfoModal : Modal<HeroSkillInfoModalData>
{
    private readonly CellSkill _cellSkill = new();
    private readonly Column _steps = Column().Gap(12);
    private WindowFrame? _window;

    protected override Widget Build() =>
        _window = Kit.Window("hero_skill_title", Row(_cellSkill).Justify(Align.Center), Scroll(_steps).MaxHeight(1000));

    protected override void Initialize(HeroSkillInfoModalData data)
    {
        int star = data.HeroData?.StarLevel ?? 0;
        // With no skill of this type at this star, the head cell is left as it was.
        if (data.HeroConfigItem.GetSkills(star).TryGetValue(data.SkillType, out var skill))
        {
            _cellSkill.Load(skill.Identity, 0);
            _cellSkill.SetLock(!skill.IsActive);
        }
        // The table's order is kept, since a step's place in this list becomes its level. A type
        // of None matches nothing, so bonuses without a skill never become rows.
        var steps = data
            .HeroConfigItem.StarBonus.Where(bonus =>
                bonus.Skill.SkillType != SkillType.None && bonus.Skill.SkillType == data.SkillType
            )
            .ToList();
        // The first step's skill names the window; without a step or its config the title isn't
        // touched.
        if (
            steps.Count > 0
            && DataManager.Config.Skill(steps[0].Skill.SkillType, steps[0].Skill.SkillDataId) is { } first
        )
            _window!.Title.Text = Tr(first.Name);
        // Index counts from 0 and levels from 1. With steps at 1 and 3 stars and a hero at 2,
        // level 1 is open and level 2 locked.
        _steps.ShowItems(
            steps.Index(),
            () => new SkillStep(),
            (row, item) => row.Load(item.Item.Skill, item.Index + 1, star >= item.Item.StarUnlock, item.Item.StarUnlock)
        );
    }

    /// <summary>One step of the skill: its name and level, what it does, and the stars it needs.</summary>
    private sealed class SkillStep : Widget
    {
        private readonly Label _name = Kit.Body(size: 38).Left();
        private readonly Label _content = Kit.Paragraph(size: 32).Left();
        private readonly Label _starUnlock = Kit.Badge("", Theme.Orange);
        private readonly Image _lock = Kit.Icon(Icons.Lock, 56);
        private readonly Row _row;

        public SkillStep()
        {
            _row = Kit.ListRow(_lock, Column(_name, _content).Gap(4), _starUnlock);
            this.With(_row);
        }

        /// <summary>
        /// Sets each look for both the open and the locked case, so a row loaded again keeps
        /// nothing of its last step.
        /// </summary>
        public void Load(SkillIdentity skill, int level, bool isActive, int starUnlock)
        {
            var data = DataManager.Config.Skill(skill.SkillType, skill.SkillDataId);
            _name.Text = $"{Tr(data?.Name ?? "")} {Tr("cell_level", level)}";
            _content.Text = Tr(data?.Description ?? "");
            _lock.SetSprite(isActive ? Icons.Check : Icons.Lock);
            _starUnlock.Text = Tr(
                starUnlock == 1 ? "hero_skill_star_unlock_one" : "hero_skill_star_unlock",
                starUnlock
            );
            // A step that needs 0 stars has nothing to ask for, so its badge is hidden.
            _starUnlock.Active = starUnlock > 0;
            _content.Color = isActive ? Theme.Ink : Theme.FaintInk;
            _row.Background = isActive ? Theme.Card : Theme.Card with { Fill = Theme.Paper.Light };
        }
    }
}
