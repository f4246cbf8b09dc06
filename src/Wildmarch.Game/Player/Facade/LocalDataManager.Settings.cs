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

    // The sound knows no player: it is told where the switches are.
    [Registration]
    private static void TellAudio() =>
        AudioController.Switches = () => (DataManager.Local.HasEnableSound, DataManager.Local.HasEnableMusic);
}
