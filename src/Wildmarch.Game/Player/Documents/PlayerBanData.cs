namespace Wildmarch.Players;

/// <summary>The outcome of the last ranking ban check.</summary>
public sealed class PlayerBanData : PlayerBase
{
    public PlayerBanData() { }

    public PlayerBanData(string? playerId, bool isBan)
    {
        PlayerId = playerId;
        IsBan = isBan;
    }

    [Saved("0", "ban")]
    public bool IsBan { get; set; }
}
