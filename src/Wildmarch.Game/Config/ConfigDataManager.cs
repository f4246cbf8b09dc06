namespace Wildmarch.Config;

/// <summary>
/// Holds the game's tables and answers questions about them; each feature's lookups lie in its own folder.
/// Lookups take the first matching row and hand out the table's own records, which callers must not change.
/// </summary>
public sealed partial class ConfigDataManager(TableLibrary library)
{
    private const string CHECKPOINT_TABLE = nameof(RewardCheckpointConfig) + FIRST_WORLD_POSTFIX;
    private const string FIRST_WORLD_POSTFIX = "_World_1";

    private static ConfigDataManager? _instance;

    private readonly Dictionary<string, Lazy<object>> _held = [];

    /// <summary>The held tables again, under a key that takes no allocation to form.</summary>
    private readonly Dictionary<(Type Type, string Postfix), object> _typed = [];

    static ConfigDataManager() => GameLoop.OnReset(() => (_instance, Player) = (null, new ConfigPlayer()));

    /// <summary>The running game's tables: the shipped ones, unless a test has set others.</summary>
    public static ConfigDataManager Instance
    {
        get => _instance ??= new ConfigDataManager(TableLibrary.Shipped);
        set => _instance = value;
    }

    public static ConfigPlayer Player { get; set; } = new();

    public TableLibrary Library => library;

    public static string AddressOf<T>(string postfix = "") => TableLibrary.AddressPrefix + typeof(T).Name + postfix;

    /// <summary>A table, loaded now if it is not held yet.</summary>
    /// <param name="postfix">What follows the type's name in the address, such as a hero's id.</param>
    public T Table<T>(string postfix = "")
        where T : class
    {
        if (!_typed.TryGetValue((typeof(T), postfix), out var table))
            table = _typed[(typeof(T), postfix)] = Hold(AddressOf<T>(postfix)).Value;
        return (T)table;
    }

    /// <summary>A held table, or null. Never loads.</summary>
    public T? GetData<T>(string postfix = "")
        where T : class => _held.GetValueOrDefault(AddressOf<T>(postfix))?.Value as T;

    public Task<T> Load<T>(CancellationToken cancellationToken = default)
        where T : class => Load<T>(AddressOf<T>(), cancellationToken);

    /// <summary>Loads an address, or, if that fails, the default address in its place.</summary>
    public Task<T> Load<T>(
        string assetName,
        CancellationToken cancellationToken = default,
        string? defaultAssetName = null
    )
        where T : class =>
        AsTask(() =>
        {
            if (defaultAssetName is not null && !library.Exists(assetName))
                _held.TryAdd(assetName, library.Open(defaultAssetName));
            // A table held under this address as another type reads as none, like GetData.
            return (Hold(assetName, cancellationToken).Value as T)!;
        });

    /// <summary>Forgets every table. Rows that were handed out stay valid.</summary>
    public void ReleaseAll()
    {
        _held.Clear();
        _typed.Clear();
    }

    /// <summary>Loading never waits, but its callers await it and expect a failure to arrive through the task.</summary>
    private static async Task<T> AsTask<T>(Func<T> load) => await Task.FromResult(load());

    private static T PositiveOr<T>(T value, T fallback)
        where T : INumber<T> => value > T.Zero ? value : fallback;

    /// <summary>The failure of a lookup whose row must exist.</summary>
    private static KeyNotFoundException Missing(string what, object key) => new($"The tables have no {what} {key}.");

    private Lazy<object> Hold(string address, CancellationToken cancellationToken = default)
    {
        if (_held.TryGetValue(address, out var table))
            return table;
        cancellationToken.ThrowIfCancellationRequested();
        return _held[address] = library.Open(address);
    }

    /// <summary>The awaitable form of a lookup in one entity's table.</summary>
    private Task<T> Fetch<T>(string address, Func<T> lookup, CancellationToken cancellationToken) =>
        AsTask(() =>
        {
            Hold(address, cancellationToken);
            return lookup();
        });
}
