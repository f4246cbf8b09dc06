namespace Wildmarch.Tests.Battle;

public sealed class FigureOrderTests
{
    /// <summary>
    /// A foe that walks up to the hero stands with its feet a little lower, and sorting by the feet alone drew its body
    /// over the hero's: the hero must be seen whole in front of a foe standing right on it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.3f)]
    [InlineData(0.3f)]
    public void The_hero_s_figure_is_drawn_over_a_foe_standing_on_it(float foeLower)
    {
        using var fight = new Fight();
        var hero = fight.Hero();
        var foe = fight.Pooled(new("2001", 1, new Vector2(0, foeLower)));
        foe.Find<CharacterHUD>()!.Active = false;
        var at = foe.MiddlePos;

        foe.Active = false;
        var heroAlone = Fight.PixelAt(at);
        (foe.Active, hero.Active) = (true, false);
        var foeAlone = Fight.PixelAt(at);
        hero.Active = true;
        var both = Fight.PixelAt(at);

        Assert.NotEqual(heroAlone, foeAlone);
        Assert.Equal(heroAlone, both);
    }
}
