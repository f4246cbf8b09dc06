using System.Globalization;
using System.Text.RegularExpressions;
using Wildmarch.Screens.SkillTree;
using Wildmarch.Tests.Screens.MainMenu;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Tests.Screens.SkillTree;

public sealed class SkillTreeTests : MenuTest
{
    private const long RICH = 100_000_000;

    private static int Cap => DataManager.Config.SkillTree_GetLevelMax();

    [Fact]
    public void A_segment_fills_each_card_pays_its_resource_once_and_then_starts_anew()
    {
        Local.SetResource(ResourceType.Gold, 0, 45 * 100);
        long keys = Local.GetResource(ResourceType.RareKey);

        foreach (var stat in (StatType[])[HealthPoint, AttackDamage])
        {
            BuyMany(stat, 15);
            Assert.Equal(TrainingResult.CardFull, SkillTreeTraining.Buy(stat));
        }
        BuyMany(FixedDamageReduction, 15);

        Assert.Equal(TrainingResult.CannotPay, SkillTreeTraining.Buy(HealthPoint));
        Assert.Equal(
            (45, 0, 0L),
            (
                SkillTreeTraining.Level,
                Local.SkillTree_GetLevelCardBuff(HealthPoint),
                Local.GetResource(ResourceType.Gold)
            )
        );
        Assert.Equal(keys + 2, Local.GetResource(ResourceType.RareKey));
    }

    [Theory]
    [InlineData(1, 15, true, 30)]
    [InlineData(15, 15, false, 30)]
    [InlineData(29, 15, true, 30)]
    [InlineData(30, 45, true, 60)]
    [InlineData(45, 45, false, 60)]
    public void The_strip_marks_the_reward_points_round_the_level(
        int level,
        int first,
        bool showsFirstLevel,
        int second
    ) => Assert.Equal((new(first, showsFirstLevel), new(second)), SkillTreeMarkers.At(level));

    [Fact]
    public void At_the_cap_the_previous_title_is_the_one_held_until_then()
    {
        string held = Tr(DataManager.Config.SkillTree_GetTitleByLevel(Cap - 1));
        OpenAt(Cap - 1);

        Tap("train_fixed_damage_reduction");

        Assert.Contains(held, WindowTexts());
        Assert.Contains(Tr("skill_tree_title_73"), WindowTexts());
        Assert.False(RedDots.IsLit(NotificationType.CanUpgradeSkillTree));
    }

    [Theory]
    [InlineData(44, "skill_tree_title_2")]
    [InlineData(29, "battle_gold_gain")]
    public void A_window_shows_the_reward_that_opened_it_though_buying_went_on(int level, string expectedKey)
    {
        OpenAt(level);

        // While another window is on its way in, the reward's has to wait its turn.
        BigTextInfoCommonModal.Show("gear", "gear");
        for (int purchase = 0; purchase < 3; purchase++)
            SkillTreeTraining.Buy(HeadlineStats.Types.First(SkillTreeTraining.CanBuy));
        Game.AimAt("tap_anywhere");

        Assert.Equal(level + 3, SkillTreeTraining.Level);
        Assert.Contains(Tr(expectedKey), WindowTexts());
        Game.Tap("tap_anywhere");
        Game.WaitGone("tap_anywhere");
    }

    [Fact]
    public void An_energy_bonus_is_told_as_energy_not_as_a_percentage() =>
        Assert.StartsWith(
            "Your energy limit grows by 5.",
            SkillTreeLook.Describe(new BuffStatItem(StatType.BonusLimitEnergy, 5))
        );

    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void The_lesson_points_at_the_middle_card_or_passes_unseen_without_gold(long gold, bool isShown)
    {
        Local.SetResource(ResourceType.Gold, 0, gold);
        Local.CompleteHardTutorial(HardTutorialStep.StartBattle);
        Game.OpenMenu(ButtonTabType.SkillTree, withLessons: true);
        GameLoop.RunFor(1);

        Assert.Equal(isShown ? "train_attack_damage" : null, HardTutorialPanel.Instance.Target?.Name);
        if (isShown)
            Tap("train_attack_damage");
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.SkillTree));
        Assert.False(HardTutorialPanel.Instance.IsShowing);
    }

    [Fact]
    public void A_full_card_shows_a_full_bar_marked_max_and_a_held_button_tells_so_once()
    {
        Local.SetResource(ResourceType.Gold, 0, RICH);
        BuyMany(AttackDamage, 15);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        var button = Game.WaitFor("train_attack_damage");
        var card = button.FindInParents<SkillTreeCardBuffControl>()!;
        var bar = card.FindAll<ProgressBar>().Single();

        Assert.Equal((1f, Tr("max")), (bar.Value, bar.Caption.Text));
        Game.Hold(button.CanvasCenter, 1.5f);
        Assert.Single(ToastManager.Instance.FindAll<TextToast>(), toast => toast.ActiveInTree);
    }

    // The strip pauses the cards while a fresh stretch slides in: a press then neither buys nor claims the card is full.
    [Fact]
    public void A_press_while_the_strip_slides_buys_nothing_and_tells_no_false_max_level()
    {
        Local.SetResource(ResourceType.Gold, 0, RICH);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        Game.WaitFor("train_attack_damage");

        Messenger.Publish(new SetUpgradeSkillTreeMessage(false));
        Tap("train_attack_damage");
        Assert.Equal(0, SkillTreeTraining.Level);
        Assert.DoesNotContain(ToastManager.Instance.FindAll<TextToast>(), toast => toast.ActiveInTree);

        Messenger.Publish(new SetUpgradeSkillTreeMessage(true));
        GameLoop.RunFor(0.5f);
        Tap("train_attack_damage");
        Assert.Equal((1, 1), (SkillTreeTraining.Level, Local.SkillTree_GetLevelCardBuff(AttackDamage)));
    }

    // Cards bought before the tab opens (health, attack, defence), then a tap on a card in it, if any.
    [Theory]
    [InlineData(0, 0, 0, null, new[] { false, false, false })]
    [InlineData(0, 14, 0, "attack_damage", new[] { false, true, false })]
    [InlineData(15, 0, 3, null, new[] { true, false, false })]
    [InlineData(15, 15, 14, "fixed_damage_reduction", new[] { false, false, false })]
    public void Only_a_full_card_s_button_looks_unable_and_it_does_from_the_purchase_that_fills_it(
        int health,
        int attack,
        int defence,
        string? tapped,
        bool[] looksDone
    )
    {
        Local.SetResource(ResourceType.Gold, 0, RICH);
        BuyMany(HealthPoint, health);
        BuyMany(AttackDamage, attack);
        BuyMany(FixedDamageReduction, defence);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        if (tapped is not null)
            Tap($"train_{tapped}");

        var view = Game.WaitFor("train_health_point").FindInParents<SkillTreeScreenView>()!;
        var cards = view.FindAll<SkillTreeCardBuffControl>().Where(card => card.ActiveInTree);
        Assert.Equal(looksDone, cards.Select(card => card.UpgradeButton.LooksDisabled).ToArray());
    }

    // Gold held as the tab opens, and the levels then bought on one card at the first price of 100.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(200, 1)]
    [InlineData(200, 2)]
    public void Every_card_s_price_is_red_and_its_button_looks_unable_while_the_gold_falls_short_of_it(
        long gold,
        int bought
    )
    {
        Local.SetResource(ResourceType.Gold, 0, gold);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        for (int purchase = 0; purchase < bought; purchase++)
        {
            Tap("train_attack_damage");
            GameLoop.RunFor(0.5f);
        }

        var colour = (Local.EnoughResource(SkillTreeTraining.Price) ? Color.White : Theme.Bad).ToRGBHex();
        var view = Game.WaitFor("train_health_point").FindInParents<SkillTreeScreenView>()!;
        var prices = view.FindAll<ResourceElementRequire>().Where(price => price.ActiveInTree).ToList();
        Assert.Equal(3, prices.Count);
        Assert.All(prices, price => Assert.StartsWith($"<color={colour}>", price.ValueText.Text));
        var isShort = !Local.EnoughResource(SkillTreeTraining.Price);
        Assert.All(
            view.FindAll<SkillTreeCardBuffControl>().Where(card => card.ActiveInTree),
            card => Assert.Equal(isShort, card.UpgradeButton.LooksDisabled)
        );
        // A button that looks unable still takes the tap, and says where gold is had.
        Tap("train_health_point");
        Assert.Equal(isShort, TopWindow is ItemAcquisitionModal);
    }

    private static IEnumerable<string> WindowTexts() => TopWindow!.FindAll<Label>().Select(label => label.Text);

    /// <summary>
    /// A card's points start again at each new title, and its big number with them; the total under it keeps what the
    /// titles passed gave, so that a new title does not read as a loss, where Health +330 seemed to drop to +210.
    /// </summary>
    [Fact]
    public void A_card_s_total_keeps_what_the_titles_passed_gave_when_its_points_start_anew()
    {
        OpenAt(0);
        BuyMany(AttackDamage, 15);
        BuyMany(FixedDamageReduction, 15);
        BuyMany(HealthPoint, 14);
        GameLoop.RunFor(0.5f);
        var before = Shown();
        BuyMany(HealthPoint, 1);
        GameLoop.RunFor(0.5f);
        var after = Shown();

        Assert.True(before.Value > 0 && before.Total == before.Value, $"{before}");
        Assert.True(after.Value < before.Value && after.Total > before.Total, $"{after}");

        (int Value, int Total) Shown()
        {
            var card = Game.WaitFor("train_health_point").FindInParents<SkillTreeCardBuffControl>()!;
            // The bonus, and then the total under it, in the card's order.
            var numbers = card.FindAll<Label>()
                .Where(label => label.ActiveInTree)
                .Select(label => Regex.Match(label.Text, @"\+(\d+)"))
                .Where(match => match.Success)
                .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
                .ToList();
            return (numbers[0], numbers[1]);
        }
    }

    /// <summary>
    /// The big number counts the points of this title, so it reads as what a press adds only by mistake (Attack +30 over
    /// Total +1161 moved to +36 and +1167): the button says what it trains, and the total moves by just that, at the
    /// first title and at a late one, whose points are worth more.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void A_card_s_button_says_what_one_press_adds_to_the_total(int title)
    {
        OpenAt(DataManager.Config.SkillTree_GetRewardsItems()[title].Level);
        BuyMany(HealthPoint, 5);
        GameLoop.RunFor(0.5f);
        var (said, before) = Shown();
        int level = SkillTreeTraining.Level;

        Game.Tap("train_health_point");
        GameLoop.RunFor(0.5f);
        var (_, after) = Shown();

        Assert.Equal(level + 1, SkillTreeTraining.Level);
        Assert.True(said > 0 && said != before.Value, $"{said} on the button, {before} on the card");
        Assert.Equal(before.Total + said, after.Total);

        (int Said, (int Value, int Total) Card) Shown()
        {
            var button = Game.WaitFor("train_health_point");
            var card = button.FindInParents<SkillTreeCardBuffControl>()!;
            var onButton = Numbers(button.FindAll<Label>());
            var onCard = Numbers(card.FindAll<Label>().Except(button.FindAll<Label>()));
            return (Assert.Single(onButton), (onCard[0], onCard[1]));
        }

        static List<int> Numbers(IEnumerable<Label> labels) =>
            labels
                .Where(label => label.ActiveInTree)
                .Select(label => Regex.Match(label.Text, @"\+(\d+)"))
                .Where(match => match.Success)
                .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
                .ToList();
    }

    /// <summary>
    /// The big number on a card counts what this title's points give, and a bare "+600" over "Total +13.1K" did not say
    /// so: a caption just above it does, on every card, one that can still be trained and one that is full.
    /// </summary>
    [Fact]
    public void A_card_s_big_number_says_it_counts_this_title()
    {
        OpenAt(DataManager.Config.SkillTree_GetRewardsItems()[12].Level);
        BuyMany(AttackDamage, 15);
        BuyMany(HealthPoint, 3);
        GameLoop.RunFor(0.5f);
        string caption = Tr("skill_tree_card_this_title");

        foreach (var stat in (StatType[])[HealthPoint, AttackDamage, FixedDamageReduction])
        {
            var card = Game.WaitFor($"train_{stat.ToSnakeCase()}").FindInParents<SkillTreeCardBuffControl>()!;
            var labels = card.FindAll<Label>().Where(label => label.ActiveInTree).ToList();
            var said = Assert.Single(labels, label => label.Text == caption);
            var value = labels.First(label => Regex.IsMatch(label.Text, @"\+\d"));
            Assert.True(
                said.CanvasRect.MaxY <= value.CanvasRect.Y + 1,
                $"{stat}: {said.CanvasRect} over {value.CanvasRect}"
            );
            Assert.True(
                value.CanvasRect.Y - said.CanvasRect.MaxY < 30,
                $"{stat}: the caption stands apart from its number"
            );
        }
    }

    private static void BuyMany(StatType stat, int count)
    {
        for (int purchase = 0; purchase < count; purchase++)
            Assert.Equal(TrainingResult.Bought, SkillTreeTraining.Buy(stat));
    }

    private void OpenAt(int level)
    {
        Local.SetResource(ResourceType.Gold, 0, RICH);
        Local.SkillTree_SetLevel(level);
        Local.SkillTree_ValidateLevel(advance: true);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
    }
}
