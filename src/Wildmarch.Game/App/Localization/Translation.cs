namespace Wildmarch.App;

/// <summary>The short way to a text, which every window needs at every turn.</summary>
public static class Translation
{
    public static string Tr(string key, params object[] arguments) => LocalizationUtils.GetLocalized(key, arguments);
}
