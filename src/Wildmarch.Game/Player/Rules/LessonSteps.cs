namespace Wildmarch.Players;

/// <summary>
/// The lessons' steps, each marked done once as its lesson ends, and saved. A step that is done is not taught again,
/// and ends what was handed out for it (the first battle's gold, the first chest's key); a lesson that opens a feature
/// may start that feature's sale as it ends.
/// </summary>
public static class LessonSteps
{
    private static LocalDataManager Local => DataManager.Local;

    public static void Complete(HardTutorialStep step) => Local.CompleteHardTutorial(step);

    /// <summary>Marks a guide's step done: a mode's guide, once the button that it pointed at is pressed.</summary>
    public static void Complete(SoftTutorialStep step)
    {
        Local.PlayerTutorial.CompleteSoftTutorial((int)step);
        Local.Save();
    }

    /// <summary>
    /// Starts the sale of the feature that a lesson has just opened, the heroes, glows, artifacts or brands, where the
    /// tables offer one and it has not run; other steps start none.
    /// </summary>
    public static void OfferFeatureSale(HardTutorialStep step)
    {
        switch (step)
        {
            case HardTutorialStep.Hero:
                Local.CheckAndTriggerUnlockFeatureHero();
                break;
            case HardTutorialStep.OpenGlowFeature:
                Local.CheckAndTriggerUnlockFeatureGlow();
                break;
            case HardTutorialStep.OpenArtifactFeature:
                Local.CheckAndTriggerUnlockFeatureArtifact();
                break;
            case HardTutorialStep.OpenBrandFeature:
                Local.CheckAndTriggerUnlockFeatureBrand();
                break;
        }
    }
}
