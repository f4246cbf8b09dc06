namespace Wildmarch.App;

/// <summary>A canvas layer of views, bottom first. Views are found by a prefix of the address they were opened by.</summary>
internal sealed class ViewStack(int order) : CanvasLayer(order)
{
    private readonly List<View> _views = [];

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
            await view.OpenAsync();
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

    private static bool IsNamed(View view, string key) => view.Name.StartsWith(key, StringComparison.Ordinal);

    private void Remove(View view)
    {
        _views.Remove(view);
        view.Dismiss();
    }
}
