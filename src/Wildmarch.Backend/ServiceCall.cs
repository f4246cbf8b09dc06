namespace Wildmarch.Backend;

/// <summary>The kinds of call that the local services answer, so that any of them can be made to fail.</summary>
[Flags]
public enum ServiceCall
{
    None = 0,
    Start = 1 << 0,
    DocumentRead = 1 << 1,
    DocumentWrite = 1 << 2,
    DocumentDelete = 1 << 3,
    DocumentQuery = 1 << 4,
    DocumentCount = 1 << 5,
    ConfigurationFetch = 1 << 6,
    ConfigurationActivate = 1 << 7,
    Files = 1 << 8,
    SignIn = 1 << 9,
    GamesAccount = 1 << 10,
    Identity = 1 << 11,
    Achievements = 1 << 12,
    Time = 1 << 13,
    GiftCodes = 1 << 14,
    AdStart = 1 << 15,
    AdLoad = 1 << 16,
    AdShow = 1 << 17,
    Telemetry = 1 << 18,
    All = ~0,
}
