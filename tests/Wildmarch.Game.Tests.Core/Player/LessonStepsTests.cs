/*
 * Checks that finished lesson steps are recorded and that a feature's sale starts through them.
 * LessonSteps writes the step and offers the sale, and the local player's data shows the result.
 */
namespace Wildmarch.Tests.Players;

public sealed class LessonStepsTests : PlayerTest
{
    public LessonStepsTests() => Game.Boot();

    [Theory]
    [InlineData(HardTutorialStep.Hero, FlashSaleType.FlashSaleUnlockFeatureHero)]
    [InlineData(HardTutorialStep.OpenGlowFeature, FlashSaleType.FlashSaleUnlockFeatureGlow)]
    [InlineData(HardTutorialStep.OpenArtifactFeature, FlashSaleType.FlashSaleUnlockFeatureArtifact)]
    [InlineData(HardTutorialStep.OpenBrandFeature, FlashSaleType.FlashSaleUnlockFeatureBrand)]
    public void A_feature_lesson_starts_its_sale_only_once_its_step_is_done(HardTutorialStep step, FlashSaleType kind)
    {
        var sale = Tables.GetIAPFlashSaleConfigItemsByGroup(kind)[0];

        LessonSteps.OfferFeatureSale(step);
        Assert.False(Local.IsFlashSaleStartedDictionary(sale.UniquePackId));

        LessonSteps.Complete(step);
        // Completing the step starts no sale by itself, and an offer made for another step does
        // not start this one. It takes the offer for the same step, made after its completion.
        LessonSteps.OfferFeatureSale(HardTutorialStep.Shop);
        Assert.False(Local.IsFlashSaleStartedDictionary(sale.UniquePackId));
        LessonSteps.OfferFeatureSale(step);

        Assert.True(Local.IsFlashSaleAvailable(sale.UniquePackId));
    }

    [Fact]
    public void A_guides_step_is_done_and_kept_over_a_restart()
    {
        LessonSteps.Complete(SoftTutorialStep.ChallengeTower);
        Reboot();
        // Read from the player's data loaded after the reboot, so the step must have been saved.
        Assert.True(Local.PlayerTutorial.IsCompleteSoftTutorial((int)SoftTutorialStep.ChallengeTower));
    }
}
