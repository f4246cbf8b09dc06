/*
 * Checks which figure and animation clip the hero, enemy and glow widgets hold after Init, reading
 * the clip from the skeleton's first track.
 */
namespace Wildmarch.Tests.Screens;

public sealed class FigureTests : WidgetTest
{
    [Fact]
    public void A_hero_figure_is_kept_for_the_same_hero_and_idles_after_its_entrance()
    {
        var hero = Layer.Add(new HeroUI().Size(300));
        var id = Local.GetHeroSelected()!;
        hero.Init(id, CharacterAnimationState.Idle);
        var figure = hero.Figure;

        // Asking for Appear on the same hero neither rebuilds the figure nor starts the entrance;
        // only PlayCharacterAppear does.
        hero.Init(id, CharacterAnimationState.Appear);
        Assert.Same(figure, hero.Figure);
        Assert.Equal(FigureClips.Idle, Clip(hero));

        hero.PlayCharacterAppear();
        Assert.Equal(FigureClips.Appear, Clip(hero));
        Time.Scale = 1;
        GameLoop.RunFor(5);
        Assert.Equal(FigureClips.Idle, Clip(hero));
    }

    [Fact]
    public void An_enemy_without_a_figure_hides_and_a_glow_plays_no_clip()
    {
        var enemy = Layer.Add(new EnemyUI().Size(300));
        enemy.Init("no_such_enemy");
        Assert.False(enemy.Active);

        var glow = Layer.Add(new GlowUI().Size(300));
        glow.Init(Local.GetHeroSelected()!);
        // Clip is also null without a figure, so the figure must be proved first.
        Assert.NotNull(glow.Figure);
        Assert.Null(Clip(glow));
    }

    private static string? Clip(HeroUI figure) => figure.Figure?.Skeleton.Tracks[0].Clip?.Name;
}
