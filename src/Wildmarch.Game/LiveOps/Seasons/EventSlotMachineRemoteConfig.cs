namespace Wildmarch.LiveOps;

/// <summary>The slot machine's clock.</summary>
public sealed class EventSlotMachineRemoteConfig()
    : AbstractEventLoopTimeConfig(FirebaseRemoteConfigKey.EVENT_SLOT_MACHINE_CONFIG_PRODUCTION);
