using Wildmarch.Screens.Brands;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.Screens.MainMenu;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Brands;

public sealed class BrandDrawsInARowTests : MenuTest
{
    /// <summary>
    /// One draw and then ten, a frame apart: both are paid, and what the ten gave was dropped because the one's popup
    /// stood in its place. Each draw's popup comes in its turn.
    /// </summary>
    [Fact]
    public void A_draw_of_ten_just_after_a_draw_of_one_shows_its_rewards_after_the_first()
    {
        CompleteChapters(UnlockChapters.Brands);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Local.SetResource(BrandGachaResource, 0, BrandDraws.ONE + BrandDraws.TEN);
        Tap("brand", "brand_gacha_tab");
        var one = Game.AimAt("brand_draw_one");
        var ten = Game.AimAt("brand_draw_ten");

        Game.Tap(one);
        Game.Tap(ten);
        GameLoop.RunFor(1);
        Assert.Equal(0L, Held(BrandGachaResource));

        var shown = new List<PopupRewardBrandModal>();
        for (var window = 0; window < 6 && TopWindow is not BrandModal; window++)
        {
            if (TopWindow is PopupRewardBrandModal popup)
                shown.Add(popup);
            ((IClosable)TopWindow!).Close(playAnimation: true);
            GameLoop.RunFor(1.5f);
        }
        Assert.Equal(2, shown.Distinct().Count());
    }
}
