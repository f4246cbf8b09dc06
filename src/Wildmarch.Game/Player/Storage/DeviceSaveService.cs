using System.Security.Cryptography;

namespace Wildmarch.Players;

/// <summary>Reads one document from its encrypted file, and writes it when it is flagged and has changed.</summary>
internal sealed class DeviceSaveService<T>(RijndaelCryptoAlgorithm cipher)
    where T : PlayerBase
{
    private readonly SaveFile _file = new(typeof(T).Name);
    private string? _writtenHash;

    public bool IsNeedSave { get; set; }

    /// <summary>Null when the file is missing, empty or unreadable. A file of plain JSON is read and flagged.</summary>
    public T? Load()
    {
        try
        {
            string text = _file.Read();
            return text.Length == 0 ? null : JsonService.Instance.Deserialize<T>(Decrypt(text));
        }
        catch (Exception error)
        {
            _file.KeepBeforeNextWrite();
            Log.Error($"The save file {_file.Path} cannot be read and is set aside.", error);
            return null;
        }
    }

    /// <summary>Tells whether it wrote. After a failure the flag stays up, so the next pass tries again.</summary>
    public bool Save(T document)
    {
        if (!IsNeedSave)
            return false;

        string json = JsonService.Instance.Serialize(document);
        string hash = HashService.Instance.Hash(json);
        bool hasChanged = hash != _writtenHash;
        if (hasChanged)
            _file.Write(cipher.Encrypt(json));
        _writtenHash = hash;
        IsNeedSave = false;
        return hasChanged;
    }

    private string Decrypt(string text)
    {
        try
        {
            return cipher.Decrypt(text);
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            _file.KeepBeforeNextWrite();
            IsNeedSave = true;
            return text;
        }
    }
}
