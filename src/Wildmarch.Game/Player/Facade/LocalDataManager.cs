namespace Wildmarch.Players;

/// <summary>
/// The one place through which the player's data is read and changed, with a file per feature. It keeps no saved
/// state of its own, and every change ends in <see cref="Save"/>.
/// </summary>
public sealed partial class LocalDataManager : PersistentMonoSingleton<LocalDataManager>
{
    /// <summary>A new snapshot of the player's team, as a battle takes it.</summary>
    public PlayerPower PlayerPowerInstance => Player.PlayerPowerInstance;

    private static Player Player => PlayerService.Instance.Player;

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>Flags the documents for the save loop. A forced save writes and uploads them at once.</summary>
    public void Save(bool isForceToFirestore = false, bool showToast = false) =>
        PlayerService.Instance.Save(isForceToFirestore, showToast).Forget();

    /// <summary>
    /// Writes the documents to the device at once. For a grant that a service has recorded already, such as a gift
    /// code it now counts as used: were the game to die before the save loop's next pass, it would be lost.
    /// </summary>
    public void SaveToDevice()
    {
        Save();
        PlayerService.Instance.SaveToDevice();
    }

    public void SaveAndAnnounce(DataUpdatedType type)
    {
        Save();
        Changed(type);
    }

    /// <summary>An integer in [min, max), from the purpose's saved stream unless the purpose is None.</summary>
    public int Random(RandomType type, int min, int max) =>
        type == RandomType.None ? Rng.Range(min, max) : Player.PlayerSeed.Random(type, min, max);

    public float Random(RandomType type, float min, float max) =>
        type == RandomType.None ? Rng.Range(min, max) : Player.PlayerSeed.Random(type, min, max);

    public float RandomFloat01(RandomType type) => Random(type, 0f, 1f);

    /// <summary>A chest has a stream of its own when a purpose shares its number.</summary>
    public RandomType GetRandomTypeByChestType(ResourceType chestType) =>
        Enum.IsDefined((RandomType)chestType) ? (RandomType)chestType : RandomType.None;

    private static void Changed(DataUpdatedType type) => Messenger.Publish(new DataUpdatedMessage(type));

    /// <summary>Stores a value and flags a save.</summary>
    private void Store(Action change)
    {
        change();
        Save();
    }

    /// <summary>One row by weight; null when there is nothing to choose from.</summary>
    private static T? DrawByRate<T>(IEnumerable<T> rows, Func<T, float> rate, RandomType stream)
        where T : class
    {
        var candidates = rows.ToList();
        return candidates.Count == 0
            ? null
            : candidates.ElementAtOrDefault(GameExtensions.ChooseRandomItem([.. candidates.Select(rate)], stream));
    }
}
