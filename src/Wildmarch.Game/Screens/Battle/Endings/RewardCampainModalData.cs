namespace Wildmarch.Screens.Battle;

/// <summary>How a battle of the campaign, the tower or a dungeon ended.</summary>
public sealed class RewardCampainModalData(
    GameModeType gameModeType,
    bool isWin,
    float battleTime,
    List<ResourceData> resourcesDatas,
    Action? onClosed
) : ModalData(onClosed)
{
    public GameModeType GameModeType { get; } = gameModeType;
    public bool IsWin { get; } = isWin;

    /// <summary>In seconds.</summary>
    public float BattleTime { get; } = battleTime;

    /// <summary>What has been granted already. Doubling changes this list.</summary>
    public List<ResourceData> ResourcesDatas { get; } = resourcesDatas;

    /// <summary>A win may be paid again for a video.</summary>
    public bool CanDoubleRewards { get; init; }

    /// <summary>The player left the battle, which counts as a defeat but was no beating.</summary>
    public bool IsLeft { get; init; }
}
