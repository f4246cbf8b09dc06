namespace Wildmarch.Players;

/// <summary>
/// The player's own settings and choices: sound, music, vibration, the damage numbers, the battle's speed, the
/// animations skipped, the language, the name, the icon, the weather and the answer to the rating. Each is kept as
/// chosen and saved; nothing is spent or granted, and the facade answers what they are.
/// </summary>
public static class PlayerChoices
{
    private static Player Player => PlayerService.Instance.Player;

    private static PlayerSetting Setting => Player.Setting;

    public static void SetMusic(bool isOn) => Store(() => Setting.HasEnableMusic = isOn);

    public static void SetSound(bool isOn) => Store(() => Setting.HasEnableSound = isOn);

    public static void SetVibration(bool isOn) => Store(() => Setting.HasEnableVibration = isOn);

    /// <summary>Switches the damage numbers on or off.</summary>
    public static void ToggleDamageNumbers() => Store(() => Setting.HasEnableTextDamage = !Setting.HasEnableTextDamage);

    /// <summary>The battle starts at double speed from now on.</summary>
    public static void SetFastBattle(bool isFast)
    {
        DataManager.Transitioned.HasChosenSpeed = true;
        Store(() => Setting.FastBattleSaved = isFast);
    }

    public static void SetSkipPetGachaAnimation(bool skip) => Store(() => Setting.DisableAnimatePetGacha = skip);

    public static void SetSkipChestGachaAnimation(bool skip) => Store(() => Setting.DisableAnimateChestGacha = skip);

    public static void SetSkipChestShopAnimation(bool skip) => Store(() => Setting.DisableAnimateChestShop = skip);

    /// <summary>A question not to be asked again; it is kept with the next save.</summary>
    public static void SetMuted(AskNotificationType question, bool isMuted) =>
        Setting.DisableAskNotificationDictionary[question] = isMuted;

    /// <summary>The language by its English name; the push topics follow it.</summary>
    public static void SetLanguage(string language)
    {
        FirebaseManager.Instance.RegisterTopicLanguage(Setting.SelectedLanguage, language);
        Store(() => Setting.SelectedLanguage = language);
    }

    public static void Rename(string name) => Store(() => Player.BasicInfo.PlayerName = name);

    /// <summary>A hero id, shown as the player's picture.</summary>
    public static void ChooseIcon(string icon) => Store(() => Player.BasicInfo.PlayerIcon = icon);

    /// <summary>The rating's answer: asked again on a later day, or done with.</summary>
    public static void SetRateUsStatus(int status) => Store(() => Player.BasicInfo.RatUsState = status);

    /// <summary>The weather that the campaign's battles show; 0 follows the map's own.</summary>
    public static void SetWeather(int weather) => Store(() => Player.Map.CustomWeather = weather);

    private static void Store(Action change)
    {
        change();
        DataManager.Local.Save();
    }
}
