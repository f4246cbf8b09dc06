namespace Wildmarch.Battle.Entities;

// Running skills: the pass that fires them each frame, and the two kinds of run.
public abstract partial class CharacterEntity
{
    private const float SPLASH_PAUSE_SECONDS = 0.5f;
    private const int DEFAULT_SKILL_DATA_ID = 1;

    private static readonly SkillGroup[] PassOrder =
    [
        SkillGroup.Default,
        SkillGroup.Special,
        SkillGroup.Skill,
        SkillGroup.Rage,
    ];

    private HashSet<SkillType> _splashesShowing = [];

    /// <summary>
    /// Goes up whenever the running skills are written off together. A cancelled run only learns of it a frame
    /// later, and must not then take itself off a count that it is no longer part of.
    /// </summary>
    private int _skillRound;

    /// <summary>Runs the skill of a group, type and row, if the character owns it.</summary>
    public void TriggerAttackSkill(
        SkillGroup skillGroup,
        SkillType skillType,
        int skillId,
        Action? onCompletedExecute = null
    )
    {
        if (FindSkill(skillGroup, skillType, skillId) is { } skill)
            RunSkillAsync(skill, onCompletedExecute).Forget();
        else
            onCompletedExecute?.Invoke();
    }

    /// <summary>Fires a special skill on demand, if the character owns it. A negative row id stands for the first row.</summary>
    public void TriggerAttackSkillSpecial(
        SkillType skillType,
        int numberAttack,
        Entity? targetEntity,
        Action? onCompletedExecute = null,
        float delayMilliseconds = 0,
        int skillId = -1,
        DamageInfo? damageInfo = null,
        SkillGroup skillGroup = SkillGroup.Special
    )
    {
        if (FindSkill(skillGroup, skillType, skillId < 0 ? DEFAULT_SKILL_DATA_ID : skillId) is { } skill)
            RunSkillSpecialAsync(skill, numberAttack, targetEntity, onCompletedExecute, delayMilliseconds, damageInfo)
                .Forget();
        else
            onCompletedExecute?.Invoke();
    }

    /// <summary>A cast of the character's own. Answers false, and does nothing, while the skill's splash is showing.</summary>
    public virtual async Task<bool> RunSkillAsync(
        SkillStrategy skill,
        Action? onCompletedExecute = null,
        SkillActionTransitionedData? data = null
    )
    {
        var (model, token, splashes) = (skill.OwnerSkillModel, LifeToken, _splashesShowing);
        if (model.IsSplashSkill && !splashes.Add(model.SkillType))
            return false;

        try
        {
            if (model.IsSplashSkill)
            {
                await (_floatingVisuals?.ShowSkillSplash(model.SourceId, token) ?? Task.CompletedTask);
                await Wait.Seconds(SPLASH_PAUSE_SECONDS, token);
            }
            if (model.IsFocusAnimationSkill)
            {
                StopActionByAllMeans();
                Model.IsOnFocusAnimationSkill = true;
            }

            await CastAsync(skill, data ?? new SkillActionTransitionedData(), 0);
            if (HasDisposed)
                return true;
            UpdateClosestTarget();
            if (!IsDead && CurrentTargetedTarget is { } target)
                UpdateAttackedTarget(target);
            FinishSkill(onCompletedExecute);
            return true;
        }
        finally
        {
            if (model.IsSplashSkill)
                splashes.Remove(model.SkillType);
        }
    }

    /// <summary>A run asked for by a hit or another skill: no splash, no focus.</summary>
    public async Task RunSkillSpecialAsync(
        SkillStrategy skill,
        int numberAttack,
        Entity? targetEntity,
        Action? onCompletedExecute = null,
        float delayMilliseconds = 0,
        DamageInfo? damageInfo = null
    )
    {
        var data = new SkillActionTransitionedData
        {
            NumberAttack = numberAttack,
            TargetEntity = targetEntity,
            DamageInfo = damageInfo,
        };
        await CastAsync(skill, data, delayMilliseconds);
        if (!HasDisposed)
            FinishSkill(onCompletedExecute);
    }

    /// <summary>Offers each group its turn, one skill at a time.</summary>
    protected virtual async Task PreTriggerAllAttackSkill()
    {
        foreach (var group in PassOrder)
        {
            if (!await PreTriggerAttackSkill(group))
                return;
        }
    }

    /// <summary>Fires every ready skill of a group in turn. Answers whether the pass may go on.</summary>
    protected async Task<bool> PreTriggerAttackSkill(SkillGroup skillGroup)
    {
        var token = LifeToken;
        for (var i = 0; i < _skills.Length; i++)
        {
            if (_skills[i].SkillGroup != skillGroup || !_skills[i].CheckCanUseSkill(SkillTriggerType.Attack))
                continue;
            if (!await PreTriggerAttackSkill(skillGroup, i))
                return false;
            while (Model.IsUsingSkill)
                await Wait.NextFrame(token);
        }
        return !token.IsCancellationRequested;
    }

    /// <summary>Fires one skill at a live target; a negative index stands for the group's first ready one.</summary>
    protected async Task<bool> PreTriggerAttackSkill(SkillGroup skillGroup, int skillIndex)
    {
        if (!HasTargetInIdleState())
            UpdateClosestTarget();
        if (skillIndex < 0 && skillGroup != SkillGroup.Special && HasTargetInIdleState())
            skillIndex = GetReadySkillIndex(skillGroup);

        var isRage = skillGroup == SkillGroup.Rage;
        if (!HasTargetInIdleState() || skillIndex < 0 || (isRage && !(Model.IsMaxRage && Model.CheckCanAttack)))
            return true;

        if (skillGroup == SkillGroup.Special)
        {
            await RunSkillSpecialAsync(_skills[skillIndex], -1, null);
            return true;
        }

        var run = RunSkillAsync(_skills[skillIndex]);
        if (isRage)
            SpendRage();
        return await run;
    }

    /// <summary>The last running skill is done, and no attack is under way.</summary>
    protected virtual void OnSkillCompletedCallback()
    {
        StopActionByAllMeans();
        UpdateClosestTarget();
        if (Model.CheckCanAttack && CurrentTargetedTarget is { } target)
            UpdateAttackedTarget(target);
    }

    private async Task CastAsync(SkillStrategy skill, SkillActionTransitionedData data, float delayMilliseconds)
    {
        var round = _skillRound;
        Model.UsingSkill++;
        try
        {
            if (delayMilliseconds >= 1)
                await Wait.Seconds(TimeSpan.FromMilliseconds(delayMilliseconds).TotalSeconds, LifeToken);
            FloatingVisuals?.DislayCastSkillVisual(skill.SkillType, skill.SkillDataId, TopPosition);
            _listeners?.TriggerSkill?.Invoke(skill.SkillType);
            await skill.OperateSkillAsync(data);
        }
        finally
        {
            if (round == _skillRound)
            {
                Model.UsingSkill = Math.Max(0, Model.UsingSkill - 1);
                Model.IsOnFocusAnimationSkill &= !skill.OwnerSkillModel.IsFocusAnimationSkill;
            }
        }
    }

    private void FinishSkill(Action? onCompletedExecute)
    {
        if (!Model.IsUsingSkill && !Model.IsAttacking)
            OnSkillCompletedCallback();
        onCompletedExecute?.Invoke();
    }

    private void InterruptSkills()
    {
        if (!Model.IsUsingSkill)
            return;
        _skillRound++;
        Model.UsingSkill = 0;
        SkillActionPlayer?.Abort();
        foreach (var skill in _skills)
            skill.Cancel();
    }

    private SkillStrategy? FindSkill(SkillGroup group, SkillType type, int dataId)
    {
        foreach (var skill in _skills)
        {
            if (skill.SkillGroup == group && skill.SkillType == type && skill.SkillDataId == dataId)
                return skill;
        }
        return null;
    }
}
