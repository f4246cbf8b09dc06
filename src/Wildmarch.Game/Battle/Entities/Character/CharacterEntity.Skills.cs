namespace Wildmarch.Battle.Entities;

// Owning skills: how they are gained and upgraded, and which are ready.
public abstract partial class CharacterEntity
{
    // Ordered by type. Replaced, never edited, since running a skill may grant another.
    private SkillStrategy[] _skills = [];

    public IReadOnlyList<SkillStrategy> SkillStrategies => _skills;

    public void AddBuffTargetItems(
        IEnumerable<BuffTargetItem>? buffTargets,
        StatSourceType sourceType,
        string? sourceId,
        long sourceUId = 0
    )
    {
        foreach (var buffTarget in buffTargets ?? [])
            AddBuffTargetItem(buffTarget, sourceType, sourceId, sourceUId);
    }

    /// <summary>Applies a buff to the character or to the skill it names. A skill not yet owned is gained first.</summary>
    /// <param name="card">The battle card the buff came from, which is told what it fed.</param>
    public virtual void AddBuffTargetItem(
        BuffTargetItem buffTarget,
        StatSourceType sourceType,
        string? sourceId,
        long sourceUId = 0,
        ICooldownCard? card = null
    )
    {
        // No kind of basic attack takes upgrades.
        if (buffTarget.SkillType == SkillType.NormalAttack)
            return;

        if (buffTarget.SkillType == SkillType.None)
        {
            // The buff that counts is the one kept, into which a repeated card's buff has been merged.
            if (Model.AddBuff(buffTarget.BuffStatItem, sourceType, sourceId, sourceUId) is { } added)
                card?.Link(Model.FindBuffSpecial(added.BuffType, sourceType, sourceId, sourceUId) ?? added);
            return;
        }

        if (BuffSkill(buffTarget, sourceType, sourceId, sourceUId, card))
            return;

        var group = sourceType switch
        {
            StatSourceType.Equipment => SkillGroup.Equipment,
            StatSourceType.CardBuff => SkillGroup.Card,
            _ => SkillGroup.Skill,
        };
        AddSkill(buffTarget.SkillType, buffTarget.SkillId, group, sourceType, sourceId, sourceUId);
        BuffSkill(buffTarget, sourceType, sourceId, sourceUId, card);
        Messenger.Publish(new BattleCardSelectedAddNewSkillMessage());
    }

    /// <summary>Upgrades the skill that the buff names. Answers whether the character owns it.</summary>
    public bool BuffSkill(
        BuffTargetItem buffTarget,
        StatSourceType sourceType,
        string? sourceId,
        long sourceUId = 0,
        ICooldownCard? card = null
    )
    {
        if (
            Array.Find(
                _skills,
                skill => skill.IsSkill(buffTarget.SkillType, buffTarget.SkillId, sourceType, sourceId, sourceUId)
            )
            is not { } owned
        )
            return false;
        owned.AddBuff(buffTarget.BuffStatItem, buffTarget.SkillId);
        card?.Link(owned);
        return true;
    }

    /// <summary>Gains a skill from its table row; nothing when there is no such row. A special skill joins its own group.</summary>
    public SkillStrategy? AddSkill(
        SkillType skillType,
        int skillId,
        SkillGroup skillGroup,
        StatSourceType sourceType = default,
        string? sourceId = null,
        long sourceUId = 0
    )
    {
        if (DataManager.Config.Skill(skillType, skillId) is not { } row)
            return null;
        var group = skillType.IsSpecialSkill() ? SkillGroup.Special : skillGroup;
        return
            SkillRegistry.GetSkillModel(new SkillData(skillType, row, group, sourceType, sourceId, sourceUId))
                is { } model
            ? AddSkill(model)
            : null;
    }

    public SkillStrategy? AddSkill(SkillModel model) =>
        SkillRegistry.GetSkillStrategy(model.SkillType) is { } strategy ? AddSkill(model, strategy) : null;

    public SkillStrategy AddSkill(SkillModel model, SkillStrategy strategy)
    {
        strategy.Init(model, this);
        _skills = [.. _skills.Append(strategy).OrderBy(skill => skill.SkillType)];
        return strategy;
    }

    /// <summary>The first skill, of a group or of any, that may fire and reaches the target; -1 without one.</summary>
    public int GetReadySkillIndex(SkillGroup? skillGroup = null)
    {
        for (var i = 0; i < _skills.Length; i++)
        {
            var skill = _skills[i];
            if (
                (skillGroup is null || skill.SkillGroup == skillGroup)
                && skill.CheckCanUseSkill(SkillTriggerType.None)
                && CheckSkillCastRange(skill)
            )
                return i;
        }
        return -1;
    }

    public bool CanTriggerSkillAttack() =>
        CurrentTargetedTarget is { IsDead: false, CanTarget: true } && GetReadySkillIndex() >= 0;

    public virtual void UpdateSkillsFromAttack()
    {
        foreach (var skill in _skills)
            skill.GetUpdatedFromAttack();
    }

    protected virtual bool CheckSkillCastRange(SkillStrategy skill)
    {
        if (!IsTargetInRange(skill.CastRange > 0 ? skill.CastRange : AttackRange))
            return false;
        UpdateLastTargetPoint();
        return true;
    }

    private void InitSkills()
    {
        foreach (var model in Model.SkillModels.OrderByDescending(skill => skill.SkillType))
            AddSkill(model);
        HUD?.ShowRageBar(Array.Exists(_skills, skill => skill.SkillGroup == SkillGroup.Rage));
    }

    private void DisposeSkills()
    {
        _skillRound++;
        _splashesShowing = [];
        foreach (var skill in _skills)
            skill.Dispose();
        _skills = [];
    }
}
