namespace Wildmarch.Players;

/// <summary>Owns the player: loads the documents, writes them twice a second, and runs the period resets.</summary>
public sealed partial class PlayerService : Singleton<PlayerService>
{
    private const string SAVE_FAILED = "save_data_failed";

    private Stores? _stores;
    private SaveLoop? _loop;
    private bool _isDiskFailing;
    private DateTimeOffset _failingSince;
    private FailedWrite? _lastFailure;

    /// <summary>Until <see cref="Init"/>, an empty player that is never written.</summary>
    public Player Player { get; private set; } = new();

    /// <summary>The last load found no authentication document and made a new one.</summary>
    public bool IsAuthenticatedNewPlayer { get; private set; }

    /// <summary>
    /// Where the files that the load from the device could not read were kept, the game going on without them. The
    /// player is told at start-up, and may bring back the cloud copy even where it was loaded or saved over before.
    /// </summary>
    public IReadOnlyList<string> SetAsideFiles =>
        _stores is { } stores
            ? [.. new[] { stores.Data.SetAsideTo, stores.Auth.SetAsideTo, stores.Power.SetAsideTo }.OfType<string>()]
            : [];

    /// <summary>The progress was among the files set aside at this start: the game began again from a new player.</summary>
    public bool IsProgressSetAside => _stores?.Data.SetAsideTo is not null;

    /// <summary>Loads the player from the device. A second call loads again, and keeps the one save loop.</summary>
    public void Init()
    {
        // Whatever the loop has not written yet would be lost to the reload.
        SaveToDevice();

        var cipher = new RijndaelCryptoAlgorithm(GameConfig.Instance.SaveKey, GameConfig.Instance.SaveVector);
        _stores = new Stores(
            new(CollectionName.PLAYER_AUTHENTICATION, cipher),
            new(CollectionName.PLAYERS_DATA, cipher),
            new(CollectionName.PLAYERS_POWER, cipher)
        );
        ConfigDataManager.Player = new LocalConfigPlayer();
        Player = new Player
        {
            Auth = _stores.Auth.LoadFromDevice(out bool isNewPlayer),
            PlayerData = _stores.Data.LoadFromDevice(out bool isNewProgress),
            PlayerPower = _stores.Power.LoadFromDevice(out _),
        };
        IsAuthenticatedNewPlayer = isNewPlayer;
        Player.PlayerData.Clock.KeepClockUp();
        // A new game where one was played, before the new game's first write can hide that it was.
        if (isNewProgress && (IsProgressSetAside || !isNewPlayer || DataManager.Local.HasLoadServerData))
            LeftBehindProgress.Record(SetAsideFiles);
        SaveToDevice();

        _loop ??= Stage.Persistent.Add(new SaveLoop(this));
    }

    /// <summary>Arms a new player and mends what does not fit the tables. Follows every load.</summary>
    public void ValidateData()
    {
        var local = DataManager.Local;
        // A damaged save can parse and still name no hero, and no battle starts without one.
        if (Player.PlayerData.Heroes is { HeroFragments.Count: 0 } heroes)
        {
            var pets = heroes.PetFragments;
            heroes.InitNewPlayer();
            heroes.PetFragments = pets;
        }
        if (Player.Equipment.HasNeverOwnedAnItem)
        {
            local.AddEquipmentData(new EquipmentData(EquipmentData.DEFAULT_WEAPON_ID, level: 1, rarityLevel: 1));
            if (local.GetEquipmentDatasByType(EquipmentType.Weapon) is [var weapon, ..])
            {
                local.EquipmentEquipped(weapon);
                Messenger.Publish(new RefreshEquipmentMessage());
            }
        }
        local.ValidateEquipmentSlot();
        local.FillPetBuilds();
        local.SkillTree_ValidateLevel(advance: true);
    }

    /// <summary>Writes each flagged document that has changed. A failure is reported once, and never thrown.</summary>
    public void SaveToDevice()
    {
        if (_stores is null)
            return;

        // Progress goes first. It holds the stamps of the resets beside what they renewed; the authentication's, which
        // only a save from before those stamps goes by, must never be the newer, or a day's tickets would be lost.
        int awaited = _awaitingSave.Count;
        bool isProgressSaved = TryWrite(_stores.Data, Player.PlayerData);
        bool isSaved =
            isProgressSaved && TryWrite(_stores.Auth, Player.Auth) && TryWrite(_stores.Power, Player.PlayerPower);
        if (!isSaved && !_isDiskFailing)
            _failingSince = Device.Clock.GetLocalNow();
        _isDiskFailing = !isSaved;
        if (awaited > 0)
            TellAwaitingSave(awaited, isProgressSaved);
    }

    /// <summary>When the writes began to fail, on the device's clock, while they still fail; null while they succeed.</summary>
    public DateTimeOffset? UnsavedSince => _isDiskFailing ? _failingSince : null;

    /// <summary>How the last write failed, while the writes still fail; null while they succeed.</summary>
    public FailedWrite? FailingWrite => _isDiskFailing ? _lastFailure : null;

    /// <summary>Deletes the save files. Nothing is written until the next <see cref="Init"/>, or they would come back.</summary>
    public void EraseDeviceFiles()
    {
        _stores = null;
        SaveFile.DeleteAll();
    }

    private bool TryWrite<T>(PlayerSaveLoadService<T> store, T document)
        where T : PlayerBase, new()
    {
        bool wasWritten = false;
        try
        {
            wasWritten = store.SaveToDevice(document);
            if (wasWritten)
                document.PublishChangeData();
        }
        catch (Exception error) when (wasWritten)
        {
            Log.Error("A listener of the saved data failed.", error);
        }
        catch (Exception error)
        {
            _lastFailure = new FailedWrite(DiskFaults.Of(error), store.FilePath, error.Message);
            if (!_isDiskFailing)
            {
                Log.Error($"{typeof(T).Name} could not be written to the device.", error);
                ReportFailedWrite().Forget();
            }
            return false;
        }
        return true;
    }

    /// <summary>A task of its own, so that a toast that cannot be shown yet does not end the save loop.</summary>
    private static async Task ReportFailedWrite()
    {
        await Wait.NextFrame();
        ToastManager.ShowKey(SAVE_FAILED);
    }

    private void FlagToSave()
    {
        _stores?.Auth.FlagToSave();
        _stores?.Data.FlagToSave();
    }

    private sealed record Stores(
        PlayerSaveLoadService<PlayerAuthentication> Auth,
        PlayerSaveLoadService<PlayerData> Data,
        PlayerSaveLoadService<PlayerPower> Power
    );
}
