namespace Wildmarch.Battle.Flow;

/// <summary>What the campaign's flow asks of its screen besides: the level, the card offers and the first lessons.</summary>
public interface ICampaignScreen : IBattleScreen
{
    /// <summary>Where on the canvas the experience pickups fly to.</summary>
    Vector2 PickupTarget { get; }

    /// <summary>A tutorial dialog is open.</summary>
    bool IsTalking { get; }

    /// <summary>Refreshes the caption of the chapter.</summary>
    void SetTextStage();

    void InitExpBar();

    /// <summary>Shows an offer, which the screen answers with a <see cref="BattleCardSelectedMessage"/>.</summary>
    /// <param name="isExtra">A pick owed at the start, not a level-up.</param>
    void OpenCardSelect(List<CardBuffModel> cards, bool isExtra);

    void HideCardSelect();

    bool CanRunTutorial2X();

    /// <summary>Stops the game flow for as long as the lesson lasts, if it is due.</summary>
    void RunTutorialX2();

    void RunTutorialWellcome();
}
