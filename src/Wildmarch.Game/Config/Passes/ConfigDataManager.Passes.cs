/*
 * Looks up a premium pack by its store product key. Each method loads the config of its own pass
 * and searches that config's packs alone, so the caller must already know which pass sells the
 * product; the key of another pass's pack is not looked for elsewhere. The nullable results leave
 * the missing case to the caller.
 */
namespace Wildmarch.Config;

// The premium packs of passes, by product key.
public sealed partial class ConfigDataManager
{
    public PassPackData? GetSeasonPassPackData(string storePackId) => GetSeasonPassConfig().GetPackData(storePackId);

    public PassPackData? GetHeroPassPackData(string storePackId) => GetHeroPassConfig().GetPackData(storePackId);

    public PassPackData? GetSkillTreePassPackData(string storePackId) =>
        GetSkillTreePassConfig().GetPackData(storePackId);

    public PassPackData? GetTowerChallengePassPackData(string storePackId) =>
        GetTowerChallengePassConfig().GetPackData(storePackId);

    public PassPackData? GetDungeonDivePassPackData(string storePackId) =>
        GetDungeonDivePassConfig().GetPackData(storePackId);

    public PassPackData? GetBattlePassJackPotPackData(string storePackId) =>
        GetBattlePassJackPotConfig().GetPackData(storePackId);

    public PassPackData? GetBattlePassDicePackData(string storePackId) =>
        GetBattlePassDiceConfig().GetPackData(storePackId);

    public PassPackData? GetBattlePassMiningAreaPackData(string storePackId) =>
        GetBattlePassMiningAreaConfig().GetPackData(storePackId);

    public PassPackData? GetBattlePassBingoPackData(string storePackId) =>
        GetBattlePassBingoConfig().GetPackData(storePackId);
}
