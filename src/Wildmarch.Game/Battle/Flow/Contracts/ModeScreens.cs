namespace Wildmarch.Battle.Flow;

/// <summary>The screen of a mode that climbs or descends floors.</summary>
public interface IFloorScreen : IBattleScreen
{
    /// <param name="floor">Counted from 0.</param>
    void SetTextFloor(int floor);
}

public interface IDiveScreen : IFloorScreen
{
    /// <summary>Hides the change from one floor to the next.</summary>
    CloudHideUI Clouds { get; }

    bool IsBattleProgressBarShowed();
    void ShowEliteIcon();
}

public interface IPvPScreen : IBattleScreen
{
    void ShowPlayerInfo(PlayerPower playerA, PlayerPower playerB);
    void SetTextTurn(int currentTurn, int totalTurn);
}
