/*
 * Holds one shared Lesson per feature, pairing the tutorial step that records it as done with the
 * gate that opens it, a text key and an icon. A lesson is pending while its gate passes and its
 * step is incomplete, so these objects keep no progress themselves. TabLessons takes the first six
 * and BattleTabLessons the other four; their arrays set the priority, and their callbacks decide
 * what follows an announcement and when the step is completed.
 */
using static Wildmarch.Definitions.HardTutorialStep;
using static Wildmarch.LiveOps.FeatureUnlockChecker;

namespace Wildmarch.Screens.MainMenu;

/// <summary>The announcements of the features that have windows of their own.</summary>
public static class FeatureLessons
{
    public static readonly Lesson Pets = new(OpenPetFeature, IsPetsUnlocked, "pets", Picture("menu/pets"))
    {
        IconScale = Lesson.SMALL_ICON,
        TrackingKey = "feature_pet",
    };

    public static readonly Lesson Glows = new(OpenGlowFeature, IsGlowsUnlocked, "glow", Picture("menu/glows"))
    {
        IconScale = Lesson.SMALL_ICON,
        TrackingKey = "feature_glow",
    };

    public static readonly Lesson Artifacts = new(
        OpenArtifactFeature,
        IsArtifactsUnlocked,
        "artifact",
        Picture("menu/artifacts")
    )
    {
        IconScale = Lesson.SMALL_ICON,
        TrackingKey = "feature_artifact",
    };

    /// <summary>
    /// With no TrackingKey, Announce sends no tracking for it, and the icon keeps the default scale
    /// of 3.
    /// </summary>
    public static readonly Lesson Brands = new(OpenBrandFeature, IsBrandsUnlocked, "brand", Picture("menu/brands")) { };

    public static readonly Lesson Heroes = new(Hero, IsHeroUpgradeUnlocked, "heroes", Picture("menu/heroes"))
    {
        IconScale = Lesson.SMALL_ICON,
        TrackingKey = "feature_pet",
    };

    public static readonly Lesson Gemstones = new(
        OpenGemstoneFeature,
        IsGemstoneUnlocked,
        "gemstone",
        Picture("menu/gemstones")
    )
    {
        IconScale = Lesson.SMALL_ICON,
    };

    public static readonly Lesson SeasonPass = new(
        SeasonPassFirstClaim,
        IsSeasonPassActive,
        "season_pass",
        MenuFeatures.SeasonPass.Icon
    )
    {
        TrackingKey = "feature_battlepass",
    };

    /// <summary>
    /// The step is written with its type's name because a bare Travel would mean this field.
    /// </summary>
    public static readonly Lesson Travel = new(
        HardTutorialStep.Travel,
        IsTravelUnlocked,
        "travel",
        MenuFeatures.Travel.Icon
    )
    {
        TrackingKey = "feature_travel",
    };

    public static readonly Lesson StarterPack = new(
        HardTutorialStep.StarterPack,
        IsStarterPackUnlocked,
        "starter_pack",
        MenuFeatures.StarterPack.Icon
    )
    {
        IconScale = 3.5f,
        TrackingKey = "feature_starter_pack",
    };

    public static readonly Lesson Deforest = new(
        HardTutorialStep.Deforest,
        IsDeforestEventActive,
        "deforest",
        Picture("menu/deforest")
    )
    {
        IconScale = Lesson.SMALL_ICON,
        TrackingKey = "feature_deforest",
    };

    /// <summary>
    /// Puts off the sprite lookup until Announce calls the function, so that initialising these
    /// fields fetches none of these pictures.
    /// </summary>
    private static Func<Sprite> Picture(string address) => () => Sprites.Get(address);
}
