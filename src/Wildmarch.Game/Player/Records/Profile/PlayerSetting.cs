namespace Wildmarch.Players;

/// <summary>Sound, language and display options.</summary>
public sealed class PlayerSetting : PlayerBase
{
    [Saved("0", "music")]
    public bool HasEnableMusic { get; set; } = true;

    [Saved("1", "sfx")]
    public bool HasEnableSound { get; set; } = true;

    /// <summary>Empty to follow the device.</summary>
    [Saved("2", "language")]
    public string SelectedLanguage { get; set; } = "";

    [Saved("3", "show_damage")]
    public bool HasEnableTextDamage { get; set; } = true;

    /// <summary>The locale last applied at start-up.</summary>
    [Saved("4", "language_auto")]
    public string LanguageAuto { get; set; } = "";

    [Saved("5", "battery")]
    public bool HasEnableBatterySaveMode { get; set; }

    [Saved("6", "vibration")]
    public bool HasEnableVibration { get; set; } = true;

    [Saved(null, "fast")]
    public bool FastBattleSaved { get; set; }

    [Saved("7", "anim_pet")]
    public bool DisableAnimatePetGacha { get; set; }

    [Saved("8", "anim_chest")]
    public bool DisableAnimateChestGacha { get; set; }

    [Saved("9", "anim_chest_shop")]
    public bool DisableAnimateChestShop { get; set; }

    /// <summary>The "don't ask again" ticks, which last until the game is closed.</summary>
    public Dictionary<AskNotificationType, bool> DisableAskNotificationDictionary { get; } = [];
}
