namespace Wildmarch.App;

/// <summary>
/// The scene's pools of short-lived nodes, one for each address. A node is injected once, when it is made, and
/// keeps whatever state its last user left: the taker sets it up.
/// </summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    private readonly Dictionary<string, Shelf> _idleByKey = [];

    /// <summary>
    /// Where the nodes taken, and the effects and zones placed under no parent, go: the root of the scene unless the
    /// scene keeps its fight under a node of its own, as the menu does to draw its battle cut to a band.
    /// </summary>
    public Node? WorldParent
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    /// <summary>Takes a node of the catalogue's template and puts it at <see cref="WorldParent"/>.</summary>
    public Node Get(string address, bool isActive = true) =>
        Take(address, static address => Catalogue.Create(address), address, isActive);

    public T Get<T>(string address, bool isActive = true)
        where T : class =>
        Get(address, isActive) as T
        ?? throw new ContentException($"The template \"{address}\" is not a {typeof(T).Name}.");

    /// <summary>The same for a node that has no template in the catalogue.</summary>
    public T Get<T>(string key, Func<T> make, bool isActive = true)
        where T : Node => (T)Take(key, static make => make(), make, isActive);

    /// <summary>Switches the node off and, if its name is still the key it was taken under, keeps it for reuse.</summary>
    public void Remove(Node? node)
    {
        if (!node.IsAlive())
            return;
        node.Active = false;
        // One already on a shelf is idle: giving it back twice must not queue it twice.
        if (!_idleByKey.TryGetValue(node.Name, out var shelf) || node.Parent is Shelf)
            return;
        node.SetParent(shelf, keepWorldPosition: true);
        shelf.Idle.Enqueue(node);
    }

    /// <summary>Gives the node back on the next frame, as it must when it does so from its own disable step.</summary>
    public async Task RemoveAsync(Node node)
    {
        await Wait.NextFrame(DestroyToken);
        Remove(node);
    }

    /// <summary>Makes sure that the address has a pool, so that its first use need not build anything.</summary>
    public void Preload(string address)
    {
        if (!_idleByKey.ContainsKey(address))
            Remove(Get(address, isActive: false));
    }

    public bool IsAssetAvailable(string address) => Catalogue.Exists(address);

    private Node Take<TRecipe>(string key, Func<TRecipe, Node> make, TRecipe recipe, bool isActive)
    {
        Node? node = null;
        var shelf = _idleByKey.GetValueOrDefault(key);
        while (!node.IsAlive())
            node = shelf is { Idle.Count: > 0 } ? shelf.Idle.Dequeue() : make(recipe);
        if (shelf is null && !_idleByKey.ContainsKey(key))
            _idleByKey[key] = Add(new Shelf());

        node.Name = key;
        node.Active = false;
        node.SetParent(WorldParent, keepWorldPosition: true);
        node.Active = isActive;
        return node;
    }

    // The idle nodes of one key, oldest first. Under a shelf of its own, the oldest is the first child, so that
    // taking it out reads no more of a crowd's thousands of idle nodes than its own kind.
    private sealed class Shelf : Node
    {
        public Queue<Node> Idle { get; } = [];
    }
}
