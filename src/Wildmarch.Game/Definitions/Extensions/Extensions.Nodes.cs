namespace Wildmarch.Definitions;

public static partial class Extensions
{
    /// <summary>The first item that is switched off, still off, or else a new one that is on.</summary>
    public static T GetUIItem<T>(this List<T> items, Func<T> make, Node content)
        where T : Node
    {
        if (items.GetActiveUIItem() is not { } item)
            items.Add(item = make());
        return content.Add(item);
    }

    /// <summary>The first item that is free to be switched on.</summary>
    public static T? GetActiveUIItem<T>(this List<T> items)
        where T : Node => items.Find(item => !item.Active);

    public static void HideUIItems<T>(this List<T> items, Node? parent = null)
        where T : Node
    {
        foreach (var item in items)
        {
            item.Active = false;
            parent?.Add(item);
        }
    }

    /// <summary>Moves the node under a parent and onto it, at its natural size.</summary>
    public static void AttachTo(this Node node, Node parent, bool resetRotation = false)
    {
        node.SetParent(parent);
        node.Position = Vector2.Zero;
        node.Scale = Vector2.One;
        if (resetRotation)
            node.Rotation = 0;
    }

    /// <summary>The node's first descendant of a type, added when there is none.</summary>
    public static T GetOrAdd<T>(this Node node)
        where T : Node, new() => node.Find<T>() ?? node.Add(new T());

    /// <summary>
    /// Calls back after a delay by the host's clock, or in real time, unless the host is switched off or the result is
    /// disposed first.
    /// </summary>
    public static IDisposable? StartDelayAction(this Node host, float time, Action callback, bool unscaleTime = false)
    {
        if (!host.ActiveInTree)
        {
            Log.Info($"[StartDelayAction] {host.Name} inactive");
            return null;
        }
        var delay = new PendingCall(host.DisableToken);
        CallAfter((unscaleTime ? Clock.Real : host.Clock).Seconds(time, delay.Token), callback).Forget();
        return delay;
    }

    public static void StartActionEndOfFrame(this Node host, Action callback, int numberFrame = 1) =>
        CallAfter(EndsOfFrames(numberFrame, host.DisableToken), callback).Forget();

    public static void StartActionWaitUntil(this Node host, Func<bool> predicate, Action callback) =>
        CallAfter(Wait.Until(predicate, host.DisableToken), callback).Forget();

    private static async Task EndsOfFrames(int count, CancellationToken token)
    {
        for (int i = 0; i < count; i++)
            await Wait.EndOfFrame(token);
    }

    private static async Task CallAfter(Task wait, Action callback)
    {
        await wait;
        callback();
    }

    private sealed class PendingCall(CancellationToken hostToken) : IDisposable
    {
        private CancellationTokenSource? _source = CancellationTokenSource.CreateLinkedTokenSource(hostToken);

        public CancellationToken Token => _source!.Token;

        public void Dispose() => CancellationUtils.Release(ref _source);
    }
}
