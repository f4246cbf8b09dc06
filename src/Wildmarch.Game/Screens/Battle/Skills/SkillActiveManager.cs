/*
 * Builds the hero's aimed skills, hands them to the slots and casts them on request. Init makes
 * the skill from a fixed identity and gives it to a slot; later a CastSkillMessage carries the
 * skill's model and a position, and OnCastSkill finds the matching strategy and runs it there.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>The slots of the skills that the player aims. It owns those skills, and casts them when a slot asks.</summary>
public sealed class SkillActiveManager : Row
{
    private const int AIMED_STRIKE_ROW = 1;

    private readonly List<SkillStrategy> _skills = [];
    private readonly SkillSlotGameplayControl[] _slots = [new SkillSlotGameplayControl().Named("skill_slot")];

    public SkillActiveManager() => this.With(_slots);

    public IReadOnlyList<SkillStrategy> ActiveSkillStrategies => _skills;

    /// <param name="isBlocked">Whether something of the screen's own lies over the battlefield.</param>
    public void Init(HeroEntity? hero, Func<bool> isBlocked)
    {
        if (hero is null)
            return;
        AddSkill(
            hero,
            new()
            {
                SkillType = SkillType.ManualTest,
                SkillDataId = AIMED_STRIKE_ROW,
                SkillGroup = SkillGroup.Skill,
                SourceType = StatSourceType.Skill,
            }
        );
        // Zip stops at the shorter side: with one slot, only the skill of the lowest type is
        // bound, and with no skill the slot is never initialised.
        foreach (var (slot, skill) in _slots.Zip(_skills.OrderBy(skill => skill.SkillType)))
            slot.Init(skill, isBlocked);
    }

    protected override void OnCreated() => this.Listen<CastSkillMessage>(OnCastSkill);

    private void AddSkill(HeroEntity hero, SkillIdentity identity)
    {
        // If either the model or its strategy cannot be found, nothing is added and the list stays
        // as it was.
        if (
            SkillAssembly.GetSkillModel(identity) is not { } model
            || SkillRegistry.GetSkillStrategy(model.SkillType) is not { } skill
        )
            return;
        skill.Init(model, hero);
        _skills.Add(Own(skill));
    }

    private void OnCastSkill(CastSkillMessage message)
    {
        // The sender may ask while the skill cools down, so the check is made here: an unknown
        // model, a dead caster or an unready skill drops the request silently.
        if (
            _skills.Find(skill => skill.OwnerSkillModel == message.CastSkillModel) is { Caster.IsDead: false } skill
            && skill.OwnerSkillModel.IsReady(false)
        )
            skill.OperateSkillAsync(new() { CastPosition = message.Position }).Forget();
    }
}
