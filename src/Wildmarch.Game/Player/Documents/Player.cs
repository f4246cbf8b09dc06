/*
 * Groups the sign-in document, the game data and the public snapshot, and passes period resets on
 * to the first two. Record properties hold nothing of their own: they read PlayerData at each
 * call, so putting in another document switches them all. A record reference kept across such a
 * change still points into the old document.
 */
namespace Wildmarch.Players;

/// <summary>The three documents of the one player, and a short way to each record.</summary>
public sealed partial class Player
{
    /// <summary>
    /// Starts as a fresh document, so the properties work before one is loaded; only code of this
    /// assembly can replace it.
    /// </summary>
    public PlayerAuthentication Auth { get; internal set; } = new();

    public PlayerData PlayerData { get; internal set; } = new();

    /// <summary>The stored public snapshot. <see cref="PlayerService.RefreshPlayerPower"/> brings it up to date.</summary>
    public PlayerPower PlayerPower { get; internal set; } = new();

    /// <summary>A new snapshot of the live data, with power 0.</summary>
    public PlayerPower PlayerPowerInstance => PlayerData.GetPlayerPower(0);

    /// <summary>
    /// Reads the stored result of the last ranking ban check and makes no new one.
    /// </summary>
    public bool IsBaned => PlayerData.BanData.IsBan;

    public PlayerBasicInfo BasicInfo => PlayerData.BasicInfo;
    public PlayerSkillTree SkillTree => PlayerData.SkillTree;
    public PlayerTutorial Tutorial => PlayerData.Tutorial;
    public PlayerHeroes Heroes => PlayerData.Heroes;
    public PlayerEquipment Equipment => PlayerData.Equipment;
    public PlayerArtifact Artifact => PlayerData.Artifact;
    public PlayerGlow Glow => PlayerData.Glow;
    public PlayerBrand Brand => PlayerData.Brand;
    public PlayerSetting Setting => PlayerData.Setting;
    public PlayerTracking Tracking => PlayerData.Tracking;
    public PlayerMap Map => PlayerData.Map;
    public PlayerBlessings Blessings => PlayerData.Blessings;
    public PlayerDailyCheckIn DailyCheckIn => PlayerData.DailyCheckIn;
    public PlayerChallenge Challenge => PlayerData.Challenge;
    public PlayerDungeon Dungeon => PlayerData.Dungeon;
    public PlayerMail Mail => PlayerData.Mail;
    public PlayerX2Speed X2Speed => PlayerData.X2Speed;
    public PlayerCollectibles Collectibles => PlayerData.Collectibles;
    public PlayerChest Chest => PlayerData.Chest;
    public PlayerAFK AFK => PlayerData.AFK;
    public PlayerNewWorld NewWorld => PlayerData.NewWorld;
    public PlayerSeed PlayerSeed => PlayerData.PlayerSeed;
    public PlayerGemstone Gemstone => PlayerData.Gemstone;

    /// <summary>
    /// Auth stores the time as LoginTime, and PlayerData gets the same time. The week and month
    /// stamps stay untouched, so each period needs its own call.
    /// </summary>
    public void ResetNewDay(DateTime time)
    {
        Auth.ResetDaily(time);
        PlayerData.ResetDaily(time);
    }

    public void ResetNewWeek(DateTime time)
    {
        Auth.ResetWeekly(time);
        PlayerData.ResetWeekly(time);
    }

    public void ResetNewMonth(DateTime time)
    {
        Auth.ResetMonthly(time);
        PlayerData.ResetMonthly(time);
    }
}
