namespace Wildmarch.Players;

public sealed partial class PlayerService
{
    /// <summary>
    /// Reads and parses the player's own documents, makes their text again and drops it all, writing nothing, so that
    /// the serializer has made, and the runtime compiled, what reading and saving these very documents takes before the
    /// game's thread reads them in <see cref="Init"/> and first saves them: a late player's progress met some 850
    /// methods in the reading for the first time, a seventh of a second, and some 700 more in the first save, which
    /// held up a frame of the loading bar; for a new player, who has no files, a bare document of each kind stands for
    /// the new ones that his first save writes. For a host's thread at launch, once the data folder is set. A file that
    /// cannot be read is left to the game's own reading, which sets it aside.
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
        where T : PlayerBase, new()
    {
        try
        {
            var text = new SaveFile(typeof(T).Name).Read();
            // A new player has no file, and the first save writes a new document: a bare one, which holds every
            // record, stands for it. Its making draws nothing, which the new player's own does.
            var document = text.Length > 0 ? JsonService.Instance.Deserialize<T>(cipher.Decrypt(text)) : new T();
            // Written again into nothing, for the first save, which follows within a second.
            if (document is not null)
                JsonService.Instance.Serialize(document);
        }
        catch (Exception)
        {
            // What the game's thread meets in the same file, it deals with.
        }
    }
}
