/*
 * Derives the adventure's two currencies and its text keys from GetDataId at each call, so no
 * choice made for one season is held over into the next.
 */
namespace Wildmarch.LiveOps;

/// <summary>The adventure's clock. A season's data id chooses its currencies and its texts.</summary>
public sealed class EventAdventureRemoteConfig()
    : AbstractEventLoopTimeConfig(FirebaseRemoteConfigKey.EVENT_ADVENTURE_CONFIG_PRODUCTION)
{
    /// <summary>
    /// Only data id 1 selects the second pair; any other value falls back to the first.
    /// </summary>
    private bool UsesSecondCurrencies => GetDataId() == 1;

    public ResourceType GetCurrentAdventureResourceType() =>
        UsesSecondCurrencies ? ResourceType.AdventureEventLuckyCoinSecond : ResourceType.AdventureEventLuckyCoin;

    public ResourceType GetCurrentFlowerResourceType() =>
        UsesSecondCurrencies ? ResourceType.PurpleFlowerSecond : ResourceType.PurpleFlower;

    /// <summary>
    /// Data id 2 gives adventure_event_info_2, so a new id in the calendar needs its own texts.
    /// </summary>
    public string GetTitleAdventureInfo() => LocalizationUtils.GetLocalized($"adventure_event_info_{GetDataId()}");

    public string GetDesAdventureInfo() => LocalizationUtils.GetLocalized($"adventure_event_info_des_{GetDataId()}");
}
