/*
 * Keeps the picture addresses that the settings, account, language and data windows share in one
 * place; WeatherModal instead builds its own from the weather names, under the same "settings/"
 * prefix.
 */
namespace Wildmarch.Screens.Settings;

/// <summary>The addresses of the pictures in the settings and account windows.</summary>
internal static class SettingsIcons
{
    public const string Cloud = "settings/cloud";
    public const string Copy = "settings/copy";
    public const string Device = "settings/device";
    public const string Download = "settings/download";
    public const string Language = "settings/language";
    public const string Music = "settings/music";
    public const string Sound = "settings/sound";
    public const string Upload = "settings/upload";
    public const string Vibration = "settings/vibration";
}
