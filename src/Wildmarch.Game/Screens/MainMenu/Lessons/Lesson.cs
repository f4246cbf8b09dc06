namespace Wildmarch.Screens.MainMenu;

/// <summary>The announcement of a feature that has just opened.</summary>
/// <param name="FeatureKey">The feature's name.</param>
public sealed record Lesson(HardTutorialStep Step, Func<bool> Gate, string FeatureKey, Func<Sprite> Icon)
{
    public const float SMALL_ICON = 2.5f;

    public float IconScale { get; init; } = 3;

    public string? TrackingKey { get; init; }

    public bool IsPending => !DataManager.Local.IsCompleteHardTutorial(Step) && Gate();

    /// <summary>Shows the icon, which at a tap flies to <paramref name="target"/>; then the lesson goes on.</summary>
    public void Announce(Widget target, Action onAnnounced)
    {
        var text = Tr("unlocked_feature", Tr(FeatureKey).ToStringColor(CommonUtils.COLOR_GREEN));
        ScreenNavigator.Open(ModalId.TUTORIAL, new TutorialModalData(text, Icon(), IconScale, target, onAnnounced));
        if (TrackingKey is not null)
            TutorialTracking.TrackingTutorial(TrackingKey);
    }

    public void Complete() => LessonSteps.Complete(Step);
}
