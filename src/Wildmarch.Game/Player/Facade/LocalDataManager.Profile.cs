namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>Empty until the first sign-in.</summary>
    public string CurrentPlayerId => Player.Auth.PlayerId ?? "";

    public bool IsLogon => Player.Auth.HasAccount;

    public string CurrentName => Player.BasicInfo.GetName();

    /// <summary>A hero id. It follows the selected hero until the player chooses one.</summary>
    public string CurrentIcon =>
        Player.BasicInfo.PlayerIcon is { Length: > 0 } icon ? icon : GetHeroSelected() ?? Constant.DEFAULT_HERO_ID;

    /// <summary>The player has given a name of their own.</summary>
    public bool HasChosenName => !string.IsNullOrEmpty(Player.BasicInfo.PlayerName);

    /// <summary>How the question whether to rate the game stands, a <see cref="RateUsStatus"/> or a count of delays.</summary>
    public int RateUsState => Player.BasicInfo.RatUsState;

    public int PlayerLevel => Player.BasicInfo.PlayerLevel;

    public bool HasPassedTutorialMap => Player.Tutorial.HasPassedTutorialMap;

    public PlayerX2Speed X2Speed => Player.X2Speed;

    public bool CheckPlayerLevel(long levelRequired) => PlayerLevel >= levelRequired;

    /// <summary>The level never falls.</summary>
    public void SetPlayerLevel(int level)
    {
        if (level <= PlayerLevel)
            return;
        Player.BasicInfo.PlayerLevel = level;
        SaveAndAnnounce(DataUpdatedType.PlayerLevel);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PlayerLevelChanged));
        FirebaseManager.Instance.TrackLevelUpEvent(level);
    }

    public void UpdatePassTutorialMap() => Store(() => Player.Tutorial.HasPassedTutorialMap = true);

    public void ActiveFreeX2Speed()
    {
        X2Speed.FreeNumber++;
        SetX2SpeedEnd(TimeManager.NowInSeconds + Config.GetX2SpeedConfigItem().X2FreeCountdown);
    }

    public void ActiveAdX2Speed()
    {
        X2Speed.AdNumber++;
        SetX2SpeedEnd(TimeManager.NowInSeconds + Config.GetX2SpeedConfigItem().X2AdCountdown);
    }

    public void DeactiveX2Speed() => SetX2SpeedEnd(0);

    /// <summary>Moves a running free period's end on, by time in which it could not be used.</summary>
    public void ExtendX2Speed(long seconds)
    {
        if (X2Speed.TimeEnd > 0 && seconds > 0)
            SetX2SpeedEnd(X2Speed.TimeEnd + seconds);
    }

    private void SetX2SpeedEnd(long timeEnd)
    {
        X2Speed.TimeEnd = timeEnd;
        SaveAndAnnounce(DataUpdatedType.FreeX2Speed);
    }
}
