using Wildmarch.Definitions;
using Wildmarch.LiveOps;
using Wildmarch.Players;
using Wildmarch.Workbench.Balance;

namespace Wildmarch.Workbench.Tests.Balance;

/// <summary>A day of the autoplay player in one event's season: he spends its tokens and claims what he can.</summary>
public sealed class EventPlayTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Ledger _ledger = new();

    private static LocalDataManager Local => DataManager.Local;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The events played with a token of their own: the season, the token and how many are held; the quests claimed
    /// first may pay more.
    /// </summary>
    public static TheoryData<string, ResourceType, long, string> Draws =>
        new() { { "event_slot_machine", ResourceType.SlotMachineEventLuckyCoin, 23, "slot machine draws" } };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_day_in_the_season_spends_the_tokens(string season, ResourceType token, long held, string turns)
    {
        _game.BootLateGame().OpenMenu();
        _game.EnterSeason(season);
        Local.SetResource(token, 0, held);

        new EventRound(new MenuPilot(_game), _ledger).Play();

        Assert.True(Local.GetResource(token) == 0, $"{Local.GetResource(token)} {token} left after {_ledger.SpentOn}");
        Assert.Matches($"{turns} ([0-9]+)", _ledger.SpentOn);
        Assert.True(Turns(turns) >= held, _ledger.SpentOn);
    }

    private int Turns(string what) =>
        int.Parse(
            System.Text.RegularExpressions.Regex.Match(_ledger.SpentOn, $"{what} ([0-9]+)").Groups[1].Value,
            System.Globalization.CultureInfo.InvariantCulture
        );
}
