namespace Wildmarch.Players;

/// <summary>Reports how far a new player gets.</summary>
public static class TutorialTracking
{
    /// <summary>Sends a step of <see cref="TutorialDataTrackingKey"/>, once for each installation.</summary>
    public static void TrackingTutorial(string key)
    {
        if (Device.Preferences.GetInt(key) != 0)
            return;
        Device.Preferences.SetInt(key, 1);
        FirebaseManager.Instance.TrackTutorialEvent(key, "", 1, TimeManager.TotalElapsedTimeSinceStartUp);
    }
}
