using Wildmarch.Screens.Battle;
using Wildmarch.Tests.App;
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
        Assert.True(gain.MaxY <= Stage.Find<BattleFooter>()!.CanvasRect.Y, $"{gain} stands on the footer");
        Assert.InRange(gain.X, star.MaxX, Canvas.Width / 2f);
    }

    /// <summary>
    /// A card's stat gain stands clear of the widest row of skills, the hero's three and two of its champions', over
    /// whose icons and cooldowns it stood, and of the offers and the footer, still to the right of the level's star.
    /// </summary>
    [Fact]
    public void A_stat_gain_stands_clear_of_a_full_row_of_skills()
    {
        Start(StagedBattle.Opponent("2004"));
        var skill = Hero.SkillStrategies.First(each => each.OwnerSkillModel is { IsPassive: false });
        Screen.Skills.ShowItems(
            Enumerable.Repeat(skill, 5),
            () => new UIBattleSkillProgress(),
            (widget, each) => widget.Init(each)
        );
        var star = ((Widget)Screen.Find("battle_level")!).CanvasRect;
        ToastManager.Instance.Show("", "+4%", ToastVisualType.Stat, statType: StatType.AttackDamage);
        GameLoop.RunFor(0.5f);

        var gain = CanvasInspector.Visible().OfType<StatToast>().Single().CanvasRect;
        var skills = Screen.Skills.FindAll<UIBattleSkillProgress>().Where(each => each.ActiveInTree).ToList();
        Assert.Equal(5, skills.Count);
        Rect[] covered = [.. skills.Select(each => each.CanvasRect), Stage.Find<BattleAdButtons>()!.CanvasRect];
        Assert.All(covered, rect => Assert.False(gain.Overlaps(rect), $"{gain} covers {rect}"));
        Assert.True(gain.MaxY <= Stage.Find<BattleFooter>()!.CanvasRect.Y, $"{gain} stands on the footer");
        Assert.True(gain.X >= star.MaxX, $"{gain} stands left of the star {star}");
    }

    /// <summary>
    /// Over the offer of cards, the words, the gains and the power take turns on ground it leaves free, at reading size:
    /// never over a card, a button or any words the player reads to choose, as a video's reward told just as the offer
    /// opened stood across the cards' art.
    /// </summary>
    [Fact]
    public void Toasts_over_an_offer_of_cards_stand_clear_of_the_cards_and_their_buttons()
    {
        Start();
        var deck = BattleCardBuffManager.Instance;
        Screen.OpenCardSelect(deck.GetCardBuffSelection(3), isExtra: false);
        GameLoop.RunFor(0.1f);
        ToastManager.ShowKey("call_skip_ads");
        ToastManager.Instance.Show(new ResourceData(ResourceType.Gold, 0, 1200));
        ToastManager.Instance.ShowPower(18_240, 19_615);

        var panel = Screen.CardSelectPanel;
        var seen = new HashSet<Toast>();
        for (var seconds = 0f; seconds < 8; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            List<Rect> taken =
            [
                .. panel.CardList.CardElements.Select(card => card.CanvasRect),
                .. panel.FindAll<Button>().Where(part => part.ActiveInTree).Select(part => part.CanvasRect),
                .. panel
                    .FindAll<Label>()
                    .Where(part => part.ActiveInTree && part.Text.Length > 0)
                    .Select(part => part.CanvasRect),
            ];
            foreach (var toast in ToastManager.Instance.FindAll<Toast>().Where(toast => toast.ActiveInTree))
            {
                seen.Add(toast);
                ToastSight.StandsClearAtReadingSize(toast, taken, "");
            }
        }
        Assert.Equal(3, seen.Count);
    }
}
