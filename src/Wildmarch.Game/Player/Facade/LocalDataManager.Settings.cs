namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>The preference that is above 0 once a cloud copy has been loaded on this device.</summary>
    public const string HAS_LOAD_SERVER_DATA = "has_load_server_data";

    public bool HasEnableMusic => Player.Setting.HasEnableMusic;
    public bool HasEnableSound => Player.Setting.HasEnableSound;
    public bool HasEnableVibration => Player.Setting.HasEnableVibration;
    public bool HasEnableTextDamage => Player.Setting.HasEnableTextDamage;
    public bool FastBattleSaved => Player.Setting.FastBattleSaved;
    public bool DisableAnimatePetGacha => Player.Setting.DisableAnimatePetGacha;
    public bool DisableAnimateChestGacha => Player.Setting.DisableAnimateChestGacha;
    public bool DisableAnimateChestShop => Player.Setting.DisableAnimateChestShop;
    public Dictionary<AskNotificationType, bool> DisableAskDictionary =>
        Player.Setting.DisableAskNotificationDictionary;
    public bool HasLoadServerData => Device.Preferences.GetInt(HAS_LOAD_SERVER_DATA) > 0;

    /// <summary>The language's English name. It follows the device until the player chooses one.</summary>
    public string SelectedLanguage =>
        Player.Setting.SelectedLanguage is { Length: > 0 } chosen ? chosen : Device.Language;

    public void SetMusic(bool isEnable) => Store(() => Player.Setting.HasEnableMusic = isEnable);

    public void SetSound(bool isEnable) => Store(() => Player.Setting.HasEnableSound = isEnable);

    // The sound knows no player: it is told where the switches are.
    [Registration]
    private static void TellAudio() =>
        AudioController.Switches = () => (DataManager.Local.HasEnableSound, DataManager.Local.HasEnableMusic);

    public void SetVibration(bool isEnable) => Store(() => Player.Setting.HasEnableVibration = isEnable);

    /// <summary>Switches the damage numbers on or off.</summary>
    public void SetEnableShowDamage() => Store(() => Player.Setting.HasEnableTextDamage = !HasEnableTextDamage);

    public void SetFastBattleSaved(bool isEnable) => Store(() => Player.Setting.FastBattleSaved = isEnable);

    public void SetDisableAnimatePetGacha(bool isEnable) =>
        Store(() => Player.Setting.DisableAnimatePetGacha = isEnable);

    public void SetDisableAnimateChestGacha(bool isEnable) =>
        Store(() => Player.Setting.DisableAnimateChestGacha = isEnable);

    public void SetDisableAnimateChestShop(bool isEnable) =>
        Store(() => Player.Setting.DisableAnimateChestShop = isEnable);

    public void SetDisableAskNotification(AskNotificationType askNotificationType, bool isEnable) =>
        DisableAskDictionary[askNotificationType] = isEnable;

    public void SetSelectedLanguage(string selectedLanguage)
    {
        FirebaseManager.Instance.RegisterTopicLanguage(Player.Setting.SelectedLanguage, selectedLanguage);
        Store(() => Player.Setting.SelectedLanguage = selectedLanguage);
    }
}
