using System.Runtime.CompilerServices;

namespace Wildmarch.App;

/// <summary>What a host calls, once it has set up the device and the online services, to begin the game.</summary>
public static class WildmarchGame
{
    public static void RegisterTemplates() => Catalogue.Scan(typeof(WildmarchGame).Assembly);

    /// <summary>For a host that opens its window first: the templates are read meanwhile, on another thread.</summary>
    public static void ReadTemplatesInBackground() => Catalogue.ReadInBackground(typeof(WildmarchGame).Assembly);

    /// <summary>
    /// Works out the form in which the player is saved, which the first load and save would otherwise do, and the
    /// cloud form of the rankings' entries, which the arena's first opening would; then writes such an entry and a
    /// summary of a cloud copy into the cloud's form and reads them back, as the arena's and the data chooser's first
    /// openings would, so that the code for their values is compiled. Safe on any thread, before the game's thread
    /// loads the player: it reads the player's files but writes nothing, and touches only the serializer's own
    /// records and records that it makes and drops.
    /// </summary>
    public static void ResolveSaveForm()
    {
        PlayerService.ReadFilesIntoNothing();
        StoredForm.ResolveDeviceForm(typeof(PlayerData), typeof(PlayerAuthentication), typeof(PlayerPower));
        StoredForm.ResolveCloudForm(typeof(PvpArenaRankingData), typeof(PlayerLeaderboardData));
        CloudForm.FromDocument<PvpArenaRankingData>(CloudForm.ToDocument(new PvpArenaRankingData()));
        PlayerDiffService.ReadSummaryIntoNothing();
    }

    /// <summary>
    /// Reads what every player's first scenes read and nobody changes: the texts, the sounds' definitions and the
    /// sound filters. A host calls this on another thread at launch; whatever a scene asks for first waits for it.
    /// </summary>
    public static void ReadSharedContent()
    {
        foreach (var locale in TextTable.Locales)
            TextTable.Of(locale);
        // Both read their files as their types are first used.
        RuntimeHelpers.RunClassConstructor(typeof(AudioLibrary).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(FilterManager).TypeHandle);
    }

    public static void Launch()
    {
        RegisterTemplates();
        Stage.Show(new Initializer());
    }
}
