using System.Security.Cryptography;
using System.Text;

namespace Wildmarch.Players;

/// <summary>The cipher of the save files: AES-256-CBC with PKCS7 padding, as Base64 text.</summary>
public sealed class RijndaelCryptoAlgorithm
{
    private const int KEY_BYTES = 32;
    private const int VECTOR_BYTES = 16;

    // Strict, so that a damaged block is noticed even where it falls inside a string.
    private static readonly UTF8Encoding s_utf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    private readonly byte[] _key;
    private readonly byte[] _vector;

    /// <summary>Takes both values as Base64. A bad setting fails here, before any save is judged unreadable.</summary>
    public RijndaelCryptoAlgorithm(string key, string vector)
    {
        _key = Convert.FromBase64String(key);
        _vector = Convert.FromBase64String(vector);
        if (_key.Length != KEY_BYTES || _vector.Length != VECTOR_BYTES)
            throw new ArgumentException($"The save key needs {KEY_BYTES} bytes and its vector {VECTOR_BYTES}.");
    }

    public string Encrypt(string text) => Encrypt(Encoding.UTF8.GetBytes(text));

    /// <summary>The same for text already in UTF-8.</summary>
    public string Encrypt(ReadOnlySpan<byte> utf8)
    {
        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptCbc(utf8, _vector));
    }

    public string Decrypt(string text)
    {
        using var aes = CreateAes();
        return s_utf8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), _vector));
    }

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = _key;
        return aes;
    }
}
