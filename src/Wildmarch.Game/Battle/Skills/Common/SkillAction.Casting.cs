using System.Globalization;

namespace Wildmarch.Battle.Skills;

/// <summary>When an animated cast is over.</summary>
public enum CastEnd
{
    WithAnimation,

    /// <summary>At the first cast point, or with an animation that has none.</summary>
    AtCastPoint,
}

// Who acts a cast out, when its effect starts and when it is over; and casts of several shots.
public abstract partial class SkillAction
{
    /// <summary>The caster acts the cast out. <paramref name="onCastPoint"/> runs at each cast point.</summary>
    protected Task CastAsync(Action? onCastPoint, CancellationToken token, CastEnd end = CastEnd.WithAnimation) =>
        ActOutAsync(PlayOnCaster, SkillActionPhase, onCastPoint, end, token);

    /// <summary>A figure beside the hero acts the cast out. Without the figure the cast ends at once, with no effect.</summary>
    /// <param name="actedSkill">The skill whose animation it plays, when that is not this one.</param>
    protected Task CastOnSideFigureAsync(
        CharacterSideEntityType type,
        Action? onCastPoint,
        CancellationToken token,
        CastEnd end = CastEnd.WithAnimation,
        SkillType? actedSkill = null
    ) =>
        SideFigure(type) is { } figure
            ? ActOutAsync(
                request => figure.PlaySkillAnimation(request with { SkillType = actedSkill ?? SkillType }),
                SkillActionPhase,
                onCastPoint,
                end,
                token
            )
            : Task.CompletedTask;

    /// <summary>The hero's artifact, or the brand that this skill came from.</summary>
    protected CharacterSideEntity? SideFigure(CharacterSideEntityType type) =>
        (Caster as HeroEntity)?.GetCurrentSideEntity(
            int.TryParse(OwnerSkillModel.SourceId, CultureInfo.InvariantCulture, out var id) ? id : -1,
            type
        );

    /// <summary>
    /// Fires shots with a pause between them, and none after the last. It ends early when a shot answers false, or
    /// when the caster falls on the way.
    /// </summary>
    /// <param name="shoot">Is given the shot's number, from 0.</param>
    protected async Task VolleyAsync(int count, float interval, Func<int, bool> shoot, CancellationToken token)
    {
        var wasDead = Caster.IsDead;
        for (var shot = 0; shot < count && Caster.IsDead == wasDead && shoot(shot); shot++)
        {
            if (shot + 1 < count)
                await Wait.Seconds(interval, token);
        }
    }

    /// <summary>Has the caster repeat a clip for a cast that keeps its own time.</summary>
    protected Cleanup LoopClip(string clip, CancellationToken token)
    {
        var player = Caster.SkillActionPlayer;
        (player as CharacterSkillSpineAnimationActionPlayer)?.Author(
            SkillType,
            SkillActionPhase,
            new(clip, IsLoop: true)
        );
        PlayOnCaster(new(SkillType, SkillActionPhase, null, null));
        return new(() => player?.Stop(), token);
    }

    /// <summary>Stops the clock of a timed battle while a long cast plays.</summary>
    protected static Cleanup PauseBattleTime(CancellationToken token)
    {
        var battle = DataManager.Transitioned.BattleData;
        battle?.PauseBattleTime = true;
        return new(() => battle?.PauseBattleTime = false, token);
    }

    private void PlayOnCaster(CharacterPlayedSkillAction request)
    {
        if (Caster.SkillActionPlayer is { } player)
            player.Play(request);
        else
            request.AnswerAtOnce();
    }

    private Task ActOutAsync(
        Action<CharacterPlayedSkillAction> play,
        SkillActionPhase phase,
        Action? onCastPoint,
        CastEnd end,
        CancellationToken token
    )
    {
        var (isOver, hasReached) = (false, false);
        play(new CharacterPlayedSkillAction(SkillType, phase, ReachCastPoint, End));
        return isOver ? Task.CompletedTask : Wait.Until(() => isOver, token);

        // A side figure plays on when its hero is interrupted.
        void ReachCastPoint()
        {
            if (token.IsCancellationRequested)
                return;
            hasReached = true;
            isOver |= end == CastEnd.AtCastPoint;
            onCastPoint?.Invoke();
        }

        // A cast that ends at its cast point has its effect even when the animation ends without one.
        void End()
        {
            if (end == CastEnd.AtCastPoint && !hasReached)
                ReachCastPoint();
            isOver = true;
        }
    }
}
