/*
 * Fills a ranking entry in place so it can stand as an arena opponent. An unused id, a name, an
 * icon and a random power within the tier's configured range go onto the entry first, and a team
 * built from the player's own is then attached to it. The id counter is shared by all calls and
 * checked against the saved bots.
 */
namespace Wildmarch.LiveOps;

/// <summary>The arena's generated opponents.</summary>
public static class ArenaBots
{
    private static readonly string[] s_fakeIcons = ["1001", "1002", "1003", "1004", "1005", "1006", "1007", "1008"];
    private static int s_fakePlayerIdCounter;

    static ArenaBots() => GameLoop.OnReset(() => s_fakePlayerIdCounter = 0);

    /// <summary>Turns this entry into an opponent whose team is the player's own at half its levels.</summary>
    public static PvpArenaRankingData WithFakeData(this PvpArenaRankingData entry, PvpRankType rankType)
    {
        var own = PlayerService.Instance.Player.PlayerPowerInstance;
        // The tier must have a row in the arena configuration, because its power range is read
        // without a null check.
        var row = DataManager.Config.GetPvpArenaConfig().GetFakePlayerConfigItem(rankType)!;

        entry.PlayerId = NextBotId();
        // A name or icon already on the entry is kept, while the id, points and power are
        // overwritten.
        if (string.IsNullOrEmpty(entry.Name))
            entry.Name = NamingGenerator.GetNameRandomly();
        if (string.IsNullOrEmpty(entry.Icon))
            entry.Icon = s_fakeIcons[Rng.Range(0, s_fakeIcons.Length)];
        entry.Point = Constant.PVP_DEFAULT_ELO;
        entry.CombatPower = (long)Rng.Range((float)row.MinPlayerPower, (float)row.MaxPlayerPower);

        // Reads the id, icon, name and power back from the entry, so it must come after they are
        // set. The power is the random figure and is not computed from this team; equipment goes
        // to level 1 instead of being halved.
        var bot = new PlayerPower
        {
            PlayerId = entry.PlayerId,
            Avatar = entry.Icon,
            DisplayName = entry.Name,
            Level = 1,
            Power = entry.CombatPower,
            Heroes = own.Heroes.ConvertAll(hero => hero.Clone()),
            Pets = own.Pets.ConvertAll(pet => pet.Clone()),
            Equipments = own.Equipments.ConvertAll(item => new EquipmentData(item) { EquipmentLevel = 1 }),
            SkillTree = own.SkillTree!.Clone(),
        };
        bot.Heroes.ForEach(hero => hero.Level = HalfRoundedUp(hero.Level));
        bot.Pets.ForEach(pet => pet.Level = HalfRoundedUp(pet.Level));
        bot.SkillTree.Level = HalfRoundedUp(bot.SkillTree.Level);
        entry.BotPlayerPower = bot;
        return entry;
    }

    /// <summary>
    /// Adding 1 before the integer division rounds odd levels up: 7 gives 4, 8 gives 4, and 1 stays
    /// 1 instead of falling to 0.
    /// </summary>
    private static int HalfRoundedUp(int level) => (level + 1) / 2;

    /// <summary>The counter starts again with each run of the game, while the bots made earlier are saved.</summary>
    private static string NextBotId()
    {
        var saved = PlayerService.Instance.Player.Event.PlayerPvpArena.ListBot;
        while (true)
        {
            // The counter advances even when the id is taken: with 0 to 2 saved and the counter at
            // 0, the fourth pass returns number 3 and leaves the counter at 4.
            string id = $"{PvpArenaRankingData.BOT_ID_PREFIX}{s_fakePlayerIdCounter++}";
            if (!saved.Exists(bot => bot.PlayerId == id))
                return id;
        }
    }
}
