/*
 * Shows an arena match's turn count and a panel for each player, set at the two ends of the
 * footer. ShowPlayerInfo fills in who they are; the health bars are drawn once in OnStart and then
 * again whenever a stat message concerns a listed hero's health or shield.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>The screen of an arena match: the turn, and the two players with their heroes' health.</summary>
public sealed class PvPMapScreen : BaseMapScreen, IPvPScreen
{
    private const float SIDE_WIDTH = 430;

    public PlayerElement PlayerA { get; } = new PlayerElement(Theme.Green).Width(SIDE_WIDTH);
    public PlayerElement PlayerB { get; } = new PlayerElement(Theme.Red).Width(SIDE_WIDTH);

    public void ShowPlayerInfo(PlayerPower playerA, PlayerPower playerB)
    {
        PlayerA.Load(playerA);
        PlayerB.Load(playerB);
    }

    public void SetTextTurn(int currentTurn, int totalTurn) => Caption.Text = $"{Tr("turn")} {currentTurn}/{totalTurn}";

    public override void OnStart(Action onSettled)
    {
        // The bars otherwise change only on a stat message, so without this first pass they would
        // show nothing of the heroes until one arrived.
        EntitiesManager.HeroEntities.ForEach(hero => ShowHealth(hero.Model));
        Speed.LoadFreeX2Speed(onSettled);
    }

    protected override Widget BuildFooter() =>
        new BattleFooter(Row(PlayerA, Spacer(), Kit.Icon(Icons.Swords, 104), Spacer(), PlayerB).Gap(0).Padding(0, 14));

    protected override Widget BuildActions() => new SkipBattleButton();

    protected override void Initialize(ScreenData data)
    {
        base.Initialize(data);
        WaveBar.Active = false;
        Subscribe<StatChangeMessage>(OnStatChanged);
    }

    private void OnStatChanged(StatChangeMessage message)
    {
        // StatType.None passes as well as health and shield; a change to another stat, such as
        // attack, leaves the bars alone.
        if (message.StatType is not (StatType.None or StatType.HealthPoint or StatType.ShieldPoint))
            return;

        // A clone is a hero too, but is in no list.
        foreach (var hero in EntitiesManager.HeroEntities)
            if (hero.Model == message.CharacterModel)
                ShowHealth(hero.Model);
    }

    /// <summary>
    /// Team A fills the green panel; a hero of any other team fills the red one.
    /// </summary>
    private void ShowHealth(HeroModel hero) =>
        (hero.TeamType == EntityTeam.TeamA ? PlayerA : PlayerB).Health.Show(hero);
}
