namespace Wildmarch.Players;

/// <summary>An entry of the arena's leaderboard: a real player's, or a generated opponent with its team.</summary>
public sealed class PvpArenaRankingData : PlayerLeaderboardData
{
    private const string BOT_ID_PREFIX = "bot_";

    private static readonly string[] s_fakeIcons = ["1001", "1002", "1003", "1004", "1005", "1006", "1007", "1008"];
    private static int s_fakePlayerIdCounter;

    static PvpArenaRankingData() => GameLoop.OnReset(() => s_fakePlayerIdCounter = 0);

    public PvpArenaRankingData() => Reset(forceTableRank: -1);

    [Saved("0")]
    public PlayerPower? BotPlayerPower { get; set; }

    public bool IsBot() => PlayerId?.StartsWith(BOT_ID_PREFIX, StringComparison.Ordinal) == true;

    public void Reset(int forceTableRank)
    {
        Season = -1;
        Table = -1;
        TableRank = forceTableRank;
        Point = Constant.PVP_DEFAULT_ELO;
    }

    /// <summary>Turns this entry into an opponent whose team is the player's own at half its levels.</summary>
    public PvpArenaRankingData WithFakeData(PvpRankType rankType)
    {
        var own = PlayerService.Instance.Player.PlayerPowerInstance;
        var row = DataManager.Config.GetPvpArenaConfig().GetFakePlayerConfigItem(rankType)!;

        PlayerId = NextBotId();
        if (string.IsNullOrEmpty(Name))
            Name = NamingGenerator.GetNameRandomly();
        if (string.IsNullOrEmpty(Icon))
            Icon = s_fakeIcons[Rng.Range(0, s_fakeIcons.Length)];
        Point = Constant.PVP_DEFAULT_ELO;
        CombatPower = (long)Rng.Range((float)row.MinPlayerPower, (float)row.MaxPlayerPower);

        var bot = new PlayerPower
        {
            PlayerId = PlayerId,
            Avatar = Icon,
            DisplayName = Name,
            Level = 1,
            Power = CombatPower,
            Heroes = own.Heroes.ConvertAll(hero => hero.Clone()),
            Pets = own.Pets.ConvertAll(pet => pet.Clone()),
            Equipments = own.Equipments.ConvertAll(item => new EquipmentData(item) { EquipmentLevel = 1 }),
            SkillTree = own.SkillTree!.Clone(),
        };
        bot.Heroes.ForEach(hero => hero.Level = HalfRoundedUp(hero.Level));
        bot.Pets.ForEach(pet => pet.Level = HalfRoundedUp(pet.Level));
        bot.SkillTree.Level = HalfRoundedUp(bot.SkillTree.Level);
        BotPlayerPower = bot;
        return this;
    }

    private static int HalfRoundedUp(int level) => (level + 1) / 2;

    /// <summary>The counter starts again with each run of the game, while the bots made earlier are saved.</summary>
    private static string NextBotId()
    {
        var saved = PlayerService.Instance.Player.Event.PlayerPvpArena.ListBot;
        while (true)
        {
            string id = $"{BOT_ID_PREFIX}{s_fakePlayerIdCounter++}";
            if (!saved.Exists(bot => bot.PlayerId == id))
                return id;
        }
    }
}
