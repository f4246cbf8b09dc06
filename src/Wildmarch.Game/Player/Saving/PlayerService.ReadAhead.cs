namespace Wildmarch.Players;

public sealed partial class PlayerService
{
    /// <summary>
    /// Reads and parses the player's own documents and drops them, writing nothing, so that the serializer has made,
    /// and the runtime compiled, what reading these very documents takes before the game's thread reads them in
    /// <see cref="Init"/>: a late player's progress met some 850 methods there for the first time, a seventh of a
    /// second. For a host's thread at launch, once the data folder is set. A file that cannot be read is left to the
    /// game's own reading, which sets it aside.
    /// </summary>
    public static void ReadFilesIntoNothing()
    {
        try
        {
            var settings = ContentFiles.ReadJson<GameConfig>("settings.json");
            var cipher = new RijndaelCryptoAlgorithm(settings.SaveKey, settings.SaveVector);
            ReadIntoNothing<PlayerAuthentication>(cipher);
            ReadIntoNothing<PlayerData>(cipher);
            ReadIntoNothing<PlayerPower>(cipher);
        }
        catch (Exception)
        {
            // No data folder yet, or settings that the start-up will report: the game's thread reads as it would.
        }
    }

    private static void ReadIntoNothing<T>(RijndaelCryptoAlgorithm cipher)
        where T : PlayerBase
    {
        try
        {
            var text = new SaveFile(typeof(T).Name).Read();
            if (text.Length > 0)
                JsonService.Instance.Deserialize<T>(cipher.Decrypt(text));
        }
        catch (Exception)
        {
            // What the game's thread meets in the same file, it deals with.
        }
    }
}
