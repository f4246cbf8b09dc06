/*
 * Checks in which order a graphic's body, weapon and skill players report back when they compete
 * for the same figure. Swing and Skill build play requests whose callbacks write to the shared
 * _heard list, so each test compares one ordered log. Some tests step GameLoop to let clips run,
 * while others rely on callbacks that fire inside Play itself.
 */
namespace Wildmarch.Tests.Battle;

public sealed class AnimationPlayerTests : IDisposable
{
    private readonly Fight _fight = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _fight.Dispose();

    [Fact]
    public void The_bodys_loop_waits_for_a_skill_and_then_reports_its_fallback_state_once()
    {
        var figure = Stage.Scene.Add(new FigureGraphics("1001"));
        figure.Body.OnAnimFinish += state => _heard.Add(state.ToString());
        // The skill is started before the body loop, so the loop has to wait. "Move" comes last
        // and only once in five seconds, though MoveBattle was asked for, because the state
        // reported is the one fallen back to.
        figure.Skills.Play(Skill(SkillType.UltimateSlash));
        figure.Body.Play(CharacterAnimationState.MoveBattle);

        GameLoop.RunFor(5);

        Assert.Equal(["cast", "skill end", "Move"], _heard);
    }

    /// <summary>
    /// GameLoop is never stepped here, so all six callbacks must run synchronously inside the Play
    /// calls; a caller waiting on a missing clip would otherwise hang.
    /// </summary>
    [Fact]
    public void What_a_figure_cannot_show_is_answered_at_once()
    {
        var figure = Stage.Scene.Add(new FigureGraphics("1001"));
        figure.Skills.Play(Skill(SkillType.Dagger));
        figure.Weapon.Author();
        figure.Weapon.Play(Swing());
        figure.Body.Play(CharacterAnimationState.Die);
        figure.Skills.Play(Skill(SkillType.Deathburst));

        Assert.Equal(["cast", "skill end", "hit", "swing end", "cast", "skill end"], _heard);
    }

    [Fact]
    public void Stopping_a_swing_reports_its_end_once_and_no_hit()
    {
        var figure = Stage.Scene.Add(new FigureGraphics("1001"));
        figure.Body.Play(CharacterAnimationState.Idle);
        figure.Weapon.Play(Swing());
        figure.Weapon.Stop();
        // The repeated Stop must stay silent, and the two seconds that follow give a hit still
        // pending the time to show up.
        figure.Weapon.Stop();
        GameLoop.RunFor(2);

        Assert.Equal(["swing end"], _heard);
    }

    [Fact]
    public void A_sprite_graphic_leads_into_its_swing_and_ends_the_one_a_skill_replaces()
    {
        SpriteAnimation Frames(string name) =>
            new(name, [Sprites.Placeholder, Sprites.Placeholder, Sprites.Placeholder]);
        var graphic = Stage.Scene.Add(
            new SpriteGraphics(
                new ObjectSpriteAnimator(Frames("idle"), Frames("draw"), Frames("swing"), Frames("cast")),
                Vector2.One
            )
        );
        graphic.Body.Clips[CharacterAnimationState.Idle] = new("idle", IsLoop: true);
        // The lead-in plays only from the animations in TransitionFrom. The body is in "idle" when
        // the first swing starts, so "draw" is current before "swing".
        graphic.Weapon.Clips[CharacterWeaponAnimationType.MeleeAttack] = new("swing", 1)
        {
            Transition = "draw",
            TransitionFrom = ["idle"],
        };
        graphic.Skills.Clips[(SkillType.Dagger, SkillActionPhase.Cast)] = new("cast", 1);
        graphic.Body.Play(CharacterAnimationState.Idle);

        graphic.Weapon.Play(Swing());
        Assert.Equal("draw", graphic.Animator.CurrentAnimation?.Name);
        GameLoop.RunFor(1);
        graphic.Weapon.Play(Swing());
        // Replaces the second swing before it lands: the log gains "swing end" without a "hit",
        // and only then the skill's own two entries.
        graphic.Skills.Play(Skill(SkillType.Dagger));
        GameLoop.RunFor(1);

        Assert.Equal(["hit", "swing end", "swing end", "cast", "skill end"], _heard);
    }

    private CharacterWeaponPlayedData Swing() =>
        new(CharacterWeaponAnimationType.MeleeAttack, 1, () => _heard.Add("hit"), null, () => _heard.Add("swing end"));

    private CharacterPlayedSkillAction Skill(SkillType type) =>
        new(type, SkillActionPhase.Cast, () => _heard.Add("cast"), () => _heard.Add("skill end"));
}
