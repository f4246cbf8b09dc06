/*
 * Starts the gateway and fetches the remote configuration from local services, then checks what
 * the reads answer. The tests call InitAsync before FetchData and choose through Failing which
 * service call breaks, so the same reads can be seen with built-in defaults, with stored values
 * and with fresh ones. The last test leaves failures aside and checks the shipped event rules
 * against each other over three months.
 */
using static Wildmarch.Online.FirebaseRemoteConfigKey;

namespace Wildmarch.Backend.Tests;

public sealed class RemoteConfigurationTests : ServicesTest
{
    [Fact]
    public void After_a_failed_start_reads_answer_the_built_in_defaults()
    {
        Game.Services.Failing = ServiceCall.Start;
        Run(Gateway.InitAsync());
        var calledBack = false;
        // The callback has to run although the start failed, or a caller waiting for the
        // configuration would never go on.
        Run(Gateway.FetchData(() => calledBack = true));

        Assert.Contains("Could not resolve", Assert.Single(Game.TakeErrors()));
        Assert.True(calledBack);
        Assert.True(Gateway.GetValueAsBool(BATTLE_FALLBALL_ACTIVE));
        Assert.Equal(
            (false, false, "", 0),
            (
                Gateway.IsVersionReview(),
                Gateway.EnableGiftCode(),
                Gateway.GetValueAsString(ADS_CONFIG),
                Gateway.GetValueAsLong("other")
            )
        );
        Assert.Null(Run(Gateway.GetDocumentSnapshot("c", "a")));
    }

    [Fact]
    public void A_failed_fetch_is_retried_after_growing_pauses_even_while_the_game_is_paused()
    {
        Run(Gateway.InitAsync());
        Game.Services.Failing = ServiceCall.ConfigurationFetch;
        Time.Scale = 0;
        var callbacks = 0;
        Run(Gateway.FetchData(() => callbacks++));

        // The pause doubles from 2 seconds up to 64 and then stays there. It is measured on
        // RealNow because a time scale of 0 stops the game's own time.
        foreach (var pause in new[] { 2, 4, 8, 16, 32, 64, 64 })
        {
            var (since, attempts) = (Time.RealNow, Game.Services.CountOf(ServiceCall.ConfigurationFetch));
            // The limit of 70 seconds leaves room above the longest pause of 64.
            GameLoop.RunUntil(() => Game.Services.CountOf(ServiceCall.ConfigurationFetch) > attempts, 70);
            Assert.Equal(pause, Time.RealNow - since, tolerance: 0.1);
        }

        Game.Services.Failing = ServiceCall.None;
        GameLoop.RunUntil(() => Gateway.GetConfigSuccess, 70);
        Assert.True(Gateway.EnableGiftCode());
        // One FetchData call made all the attempts, yet its callback ran a single time.
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void A_run_without_a_fetch_has_the_values_of_the_last_one()
    {
        Run(Gateway.InitAsync());
        Run(Gateway.FetchData());
        Game.Restart();
        Game.Services.Failing = ServiceCall.ConfigurationFetch;
        Run(Gateway.InitAsync());
        Run(Gateway.FetchData());
        // GetConfigSuccess is false because this run's fetch failed, so the true for gift codes,
        // whose built-in default is false, can only come from the run before.
        Assert.Equal((false, true), (Gateway.GetConfigSuccess, Gateway.EnableGiftCode()));
    }

    [Theory]
    [InlineData("0.10.5", true, "0.10.5")]
    [InlineData("99.0", false, "")]
    [InlineData("letters", true, "")]
    public void The_version_gate_keeps_only_a_minimum_that_the_app_meets(string minimum, bool passes, string kept)
    {
        ServeLive("switches.json", $$"""{ "game_lowest_version": "{{minimum}}" }""");
        Run(Gateway.InitAsync());
        Run(Gateway.FetchData());
        // CheckVersion answers true when the app is too old: 99.0 gives true, opens the update
        // window and keeps nothing. A minimum that is no version, such as "letters", lets the app
        // pass but is not kept either.
        Assert.Equal((!passes, !passes), (Gateway.CheckVersion(), Game.Shows(UIPrefabKey.UPDATE_VERSION)));
        Assert.Equal(kept, Device.Preferences.GetString(KEY_LOWEST_VERSION));
    }

    [Fact]
    public void The_shipped_calendar_runs_two_or_three_events_on_any_day()
    {
        Run(Gateway.InitAsync());
        Run(Gateway.FetchData());
        var rules = new LiveContent(ContentFiles.FullPath("live"))
            .ReadRemoteValues()
            .Keys.Where(key => key.StartsWith("event_"))
            .Select(key => RemoteJson.Read<EventLoopSeasonConfig>(key)!.Rule!)
            .ToList();

        Assert.Equal(13, rules.Count);
        // Samples four times a day, from 00:30 on 1 January to the end of March. A rule counts
        // only if its season strictly contains the moment.
        for (var time = new DateTime(2040, 1, 1, 0, 30, 0); time.Month < 4; time = time.AddHours(6))
            Assert.InRange(
                rules.Count(rule => rule.SeasonAt(time)!.StrictlyContains(time.ToLongDateTimeConfig())),
                2,
                3
            );
    }
}
