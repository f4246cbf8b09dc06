namespace Wildmarch.App;

/// <summary>A tab page of the main menu, whatever its data.</summary>
public interface IScreenView
{
    /// <summary>The tab that shows this page.</summary>
    ButtonTabType ButtonTabTypeLinked { get; set; }

    Task Show(object? arg = null);

    void Hide();

    void OnLocalizeChanged();
}

/// <summary>A tab page: prepared once by the main menu, then shown and hidden any number of times.</summary>
public abstract class ScreenView<T> : View<T>, IScreenView
    where T : ScreenViewData
{
    public ButtonTabType ButtonTabTypeLinked { get; set; }

    /// <summary>Builds and initialises the page, and leaves its content hidden. The page itself stays active.</summary>
    public Task Prepare(T data)
    {
        Compose(data);
        Content.Active = false;
        return OpenAsync();
    }

    public virtual Task Show(object? arg = null)
    {
        Content.Active = true;
        return EnterAsync(playAnimation: false);
    }

    /// <summary>Runs <see cref="View.CleanUp"/> and the data's callback, on every hide.</summary>
    public virtual void Hide()
    {
        CleanUp();
        Data.OnClosedCallbackAction?.Invoke();
        Content.Active = false;
    }

    public virtual void OnLocalizeChanged() { }
}
