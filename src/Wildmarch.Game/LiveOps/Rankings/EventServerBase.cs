using System.Runtime.CompilerServices;

namespace Wildmarch.LiveOps;

/// <summary>
/// Keeps the player's entry on one event's leaderboard: seats the player at a table once a season,
/// and writes the entry whenever score, name or icon change.
/// </summary>
public abstract partial class EventServerBase<T>(string nameCollection, AbstractEventLoopTimeConfig clock)
    where T : PlayerLeaderboardData, new()
{
    private const int FIRST_TIER = 1;

    private static readonly Task<bool> Joined = Task.FromResult(true);

    private bool _listening;
    private Task<bool>? _joining;

    public string NameCollection => nameCollection;

    public abstract long MinPointToJoin { get; }

    /// <summary>The length of the top list.</summary>
    public abstract int NumberGetLeaderBoard { get; }

    /// <summary>The highest place index of a table.</summary>
    public abstract int MaxInTable { get; }

    /// <summary>The saved bots of this season.</summary>
    public abstract List<T> ListBotCacheCurrent { get; }

    /// <summary>The player's saved entry.</summary>
    public abstract T PlayerData { get; set; }

    public abstract long CurrentPoint { get; }

    public long CurrentSeason => clock.CurrentSeason();

    public bool HasJoined => PlayerData is { Table: >= 0 };

    protected static LocalDataManager Local => DataManager.Local;

    protected static Player Player => PlayerService.Instance.Player;

    protected RankCollection<T> Collection { get; } = new(nameCollection);

    /// <summary>From the first call on, the server follows the player's score and profile.</summary>
    public Task InitAsync()
    {
        if (!_listening)
            RegisterListener();
        _listening = true;
        return Task.CompletedTask;
    }

    public async Task UpdateRankingData()
    {
        var point = CurrentPoint;
        DataManager.Transitioned.CacheEloForUI = point;
        // A fresh entry has just been sent by the join. After a failed join there is nothing to send; the next update retries.
        if (point < MinPointToJoin || !await CheckAndJoinToEvent() || !HasJoined)
            return;

        Refresh(PlayerData);
        await PushDataPlayerToServer();
    }

    /// <summary>Joins when needed. False only when this very call has seated the player.</summary>
    public Task<bool> CheckAndJoinToEvent() =>
        // Without a join under way, the answer is the join's own task: no async step of its own to set up.
        _joining is { IsCompleted: false }
            ? JoinAfterOthers()
        : HasJoined ? Joined
        : (_joining = SetupDataJoinToEvent());

    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    private async Task<bool> JoinAfterOthers()
    {
        // Two joins at once would each take a place.
        while (_joining is { IsCompleted: false })
            await _joining;
        return HasJoined || await (_joining = SetupDataJoinToEvent());
    }

    /// <summary>Writes the saved entry whole, under the season that it holds. A failure is made good by the next push.</summary>
    public Task PushDataPlayerToServer()
    {
        PlayerData.IsBan = Player.IsBaned;
        return Collection.UpdateDocument(Local.CurrentPlayerId ?? "", PlayerData.Season, PlayerData);
    }

    public Task<bool> UpdateBanPlayerToServer(string playerID, long season, bool isBan) =>
        Collection.SetBan(playerID, season, isBan);

    protected virtual void RegisterListener() => Messenger.Subscribe<GameStateChangedMessage>(OnGameStateChanged);

    protected virtual void OnGameStateChanged(GameStateChangedMessage message)
    {
        if (message.GameStateEventType == GameStateEventType.ProfileChanged)
            UpdateIfLoggedOn();
    }

    protected void UpdateIfLoggedOn()
    {
        if (Local.IsLogon)
            UpdateRankingData().Forget();
    }

    protected virtual void SetTableRank(T record, int tableRank) => record.TableRank = tableRank;

    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    protected virtual async Task<bool> SetupDataJoinToEvent()
    {
        var entry = new T
        {
            PlayerId = Local.CurrentPlayerId,
            Name = Local.CurrentName,
            Season = CurrentSeason,
            Point = CurrentPoint,
            Icon = Local.CurrentIcon,
            CombatPower = (long)DataManager.Transitioned.CachePower,
        };
        SetTableRank(entry, FIRST_TIER);
        var maxInTable = MaxInTable;
        if (await Collection.LastPlaceOfTier(entry.TableRank, entry.Season) is not { } tail)
            return true;

        (entry.Table, entry.IndexOnTable) = ArrangeTableCollection.NextPlace(
            tail is [var last, ..] ? last : null,
            maxInTable
        );
        // The score may have moved while the place was looked up, and the arena keeps it in the entry that goes now.
        entry.Point = CurrentPoint;
        PlayerData = entry;
        Local.Save();
        await PushDataPlayerToServer();
        return false;
    }

    private void Refresh(T entry) =>
        (entry.Point, entry.Name, entry.Icon) = (CurrentPoint, Local.CurrentName, Local.CurrentIcon);
}
