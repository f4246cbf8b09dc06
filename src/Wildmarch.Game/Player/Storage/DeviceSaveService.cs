using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Wildmarch.Players;

/// <summary>Reads one document from its encrypted file, and writes it when it is flagged and has changed.</summary>
internal sealed class DeviceSaveService<T>
    where T : PlayerBase
{
    private readonly RijndaelCryptoAlgorithm _cipher;
    private readonly SaveFile _file = new(typeof(T).Name);

    // The document's JSON in UTF-8, made anew in the same memory at each pass. Most passes find it unchanged, and a
    // late player's text as a string each time, twice a second, was garbage on the large object heap.
    private readonly ArrayBufferWriter<byte> _json = new();
    private readonly Utf8JsonWriter _writer;
    private readonly byte[] _hash = new byte[SHA256.HashSizeInBytes];
    private bool _hasWritten;
    private bool _wasUnreadable;

    public DeviceSaveService(RijndaelCryptoAlgorithm cipher)
    {
        _cipher = cipher;
        _writer = JsonService.Instance.CreateWriter(_json);
    }

    public bool IsNeedSave { get; set; }

    public string FilePath => _file.Path;

    /// <summary>Where the file that the last load could not read is kept from the next write on; null if it was read.</summary>
    public string? SetAsideTo => _wasUnreadable ? _file.KeptAs : null;

    /// <summary>Null when the file is missing, empty or unreadable. A file of plain JSON is read and flagged.</summary>
    public T? Load()
    {
        try
        {
            string text = _file.Read();
            // Text that reads as no document at all is as unreadable as text that does not read.
            return text.Length == 0
                ? null
                : JsonService.Instance.Deserialize<T>(Decrypt(text))
                    ?? throw new JsonException("The file holds no document.");
        }
        catch (Exception error)
        {
            _file.KeepBeforeNextWrite();
            _wasUnreadable = true;
            Log.Error($"The save file {_file.Path} cannot be read and is set aside.", error);
            return null;
        }
    }

    /// <summary>Tells whether it wrote. After a failure the flag stays up, so the next pass tries again.</summary>
    public bool Save(T document)
    {
        if (!IsNeedSave)
            return false;

        _json.ResetWrittenCount();
        _writer.Reset(_json);
        JsonService.Instance.Serialize(_writer, document);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(_json.WrittenSpan, hash);
        bool hasChanged = !_hasWritten || !hash.SequenceEqual(_hash);
        if (hasChanged)
            _file.Write(_cipher.Encrypt(_json.WrittenSpan));
        hash.CopyTo(_hash);
        _hasWritten = true;
        IsNeedSave = false;
        return hasChanged;
    }

    private string Decrypt(string text)
    {
        try
        {
            return _cipher.Decrypt(text);
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            _file.KeepBeforeNextWrite();
            IsNeedSave = true;
            return text;
        }
    }
}
