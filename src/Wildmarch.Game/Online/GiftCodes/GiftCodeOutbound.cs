namespace Wildmarch.Online;

/// <summary>One request to the gift-code service, stamped with the device's time.</summary>
public sealed record GiftCodeOutbound(AuthProvider Provider, string? Token, string? Code)
{
    public long CreateTime { get; } = Device.Clock.GetUtcNow().ToUnixTimeSeconds();

    public bool IsValid() => !string.IsNullOrEmpty(Token) && !string.IsNullOrEmpty(Code);

    /// <summary>Covers the code trimmed and in upper case, although the form carries it as typed.</summary>
    public string GetSignature(int gameId) =>
        $"{(int)Provider}{Token}{Code?.Trim().ToUpperInvariant()}{gameId}{CreateTime}";

    public string CreateHash(string secret, int gameId) => HashService.Instance.Hash(GetSignature(gameId) + secret);
}
