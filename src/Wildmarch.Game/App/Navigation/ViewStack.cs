namespace Wildmarch.App;

/// <summary>A canvas layer of views, bottom first. Views are found by a prefix of the address they were opened by.</summary>
internal sealed class ViewStack(int order) : CanvasLayer(order)
{
    private readonly List<View> _views = [];
    private readonly List<LingeringDim> _dims = [];

    public IReadOnlyList<View> Views => _views;

    public View? Top => _views.LastOrDefault();

    public bool Holds(string key) => _views.Exists(view => IsNamed(view, key));

    public bool HasOnTop(string key) => Top is { } top && IsNamed(top, key);

    /// <summary>Builds a view and puts it on top, without opening it yet.</summary>
    public void Put(View view, object? data)
    {
        view.Compose(data);
        _views.Add(view);
        Add(view);
    }

    /// <summary>
    /// A view that fails to open is taken out again, so that it never lingers half made. One that failed before it
    /// could open runs its callback here, since it will never be cleaned up.
    /// </summary>
    public async Task PushAsync(string key, object? data, bool playAnimation)
    {
        View? view = null;
        var opening = false;
        try
        {
            view = Catalogue.Create<View>(key);
            Put(view, data);
            opening = true;
            await view.OpenAsync(playAnimation);
            await view.EnterAsync(playAnimation);
        }
        catch
        {
            if (view is not null)
                Remove(view);
            if (!opening)
                Log.Guard((data as ViewData)?.OnClosedCallbackAction);
            throw;
        }
    }

    /// <summary>Takes a view out; the one beneath it, if it comes on top, is told so.</summary>
    public async Task PopAsync(View view, bool playAnimation)
    {
        if (playAnimation)
            await view.PlayExit();
        var wasTop = Top == view;
        Remove(view);
        if (wasTop)
            Top?.Uncover();
    }

    /// <summary>Removes views from the top, without animation, until that many are left; the new top is told so.</summary>
    public void PopDownTo(int count)
    {
        var removed = _views.Skip(count).Reverse().ToList();
        foreach (var view in removed)
            Remove(view);
        if (removed.Count > 0)
            Top?.Uncover();
    }

    /// <summary>
    /// The dim that a window gone a moment ago left where this view now stands, as it is drawn, which the view's own
    /// dim takes over from: so the dim stays while one window follows another. 0 if none was left there.
    /// </summary>
    public float TakeDimOver(View view, float level)
    {
        _dims.RemoveAll(dim => dim.IsDestroyed);
        var depth = _views.IndexOf(view);
        if (_dims.FindLast(dim => dim.Depth == depth) is not { } left)
            return 0;
        _dims.Remove(left);
        var drawn = left.Dim;
        left.GiveWayTo(level);
        return drawn;
    }

    private static bool IsNamed(View view, string key) => view.Name.StartsWith(key, StringComparison.Ordinal);

    private void Remove(View view)
    {
        var depth = _views.IndexOf(view);
        var dim = view.Dim;
        _views.Remove(view);
        view.Dismiss();
        if (dim > 0)
            _dims.Add(Add(new LingeringDim(depth, dim)));
    }
}
