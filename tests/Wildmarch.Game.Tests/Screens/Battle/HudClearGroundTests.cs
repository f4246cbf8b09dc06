/*
 * Shows a stat toast during a staged battle and compares its rectangle with those of the widgets
 * around it, all in canvas units, after giving the toast half a second to take its place.
 */
using Wildmarch.Screens.Battle;
using Wildmarch.Tests.Battle.Flow;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Battle;

/// <summary>What the HUD tells for a moment stands where it hides nothing the player reads or taps.</summary>
public sealed class HudClearGroundTests : OnScreenBattle
{
    [Fact]
    public void A_levels_stat_gain_stands_above_the_footer_clear_of_the_experience_bar_the_offers_and_the_skills()
    {
        Start(StagedBattle.Opponent("2004"));
        var star = ((Widget)Screen.Find("battle_level")!).CanvasRect;
        ToastManager.Instance.Show("", "+4%", ToastVisualType.Stat, statType: StatType.AttackDamage);
        GameLoop.RunFor(0.5f);

        var gain = CanvasInspector.Visible().OfType<StatToast>().Single().CanvasRect;
        Rect[] covered =
        [
            Stage.Find<BattleExpBar>()!.Find<ProgressBar>()!.CanvasRect,
            Stage.Find<BattleAdButtons>()!.CanvasRect,
            Screen.Skills.CanvasRect,
        ];
        Assert.All(covered, rect => Assert.False(gain.Overlaps(rect), $"{gain} covers {rect}"));
        // Y grows downwards, so the toast's lower edge must not pass the footer's upper one.
        Assert.True(gain.MaxY <= Stage.Find<BattleFooter>()!.CanvasRect.Y, $"{gain} stands on the footer");
        // The toast's left edge lies between the right end of the level badge and the middle of
        // the canvas.
        Assert.InRange(gain.X, star.MaxX, Canvas.Width / 2f);
    }
}
