namespace Wildmarch.Screens.Battle;

/// <summary>How a battle of the campaign, the tower or a dungeon ended.</summary>
public sealed class RewardCampainModalData(
    GameModeType gameModeType,
    bool isWin,
    float battleTime,
    CampaignRewards payout,
    Action? onClosed
) : ModalData(onClosed)
{
    public GameModeType GameModeType { get; } = gameModeType;
    public bool IsWin { get; } = isWin;

    /// <summary>In seconds.</summary>
    public float BattleTime { get; } = battleTime;

    /// <summary>What the battle's rule has granted already, and a win's doubling by a video, where it may.</summary>
    public CampaignRewards Payout { get; } = payout;

    /// <summary>The player left the battle, which counts as a defeat but was no beating.</summary>
    public bool IsLeft { get; init; }
}
