namespace Wildmarch.App;

/// <summary>The part of a window, screen or sheet that shows one of several sheets, chosen by tab index.</summary>
public sealed class SheetContainer(params Func<View>[] makeSheets) : Widget
{
    private readonly View?[] _sheets = new View?[makeSheets.Length];
    private bool _isLoading;

    /// <summary>For sheets that are templates of the catalogue.</summary>
    public SheetContainer(params string[] addresses)
        : this([.. addresses.Select<string, Func<View>>(address => () => Catalogue.Create<View>(address))]) { }

    public View? ActiveSheet { get; private set; }

    /// <summary>Shows a tab's sheet; <paramref name="data"/> reaches it only when it is made. Dropped during another load.</summary>
    public async Task LoadSheetByIndex(int index, object? data = null, bool playAnimation = false)
    {
        if (_isLoading || (ActiveSheet is not null && ActiveSheet == _sheets[index]))
            return;
        _isLoading = true;
        try
        {
            var sheet = _sheets[index] ??= await MakeAsync(index, data);
            HideSheetCurrent();
            ActiveSheet = sheet.Visible(true).Opacity(1);
            await sheet.EnterAsync(playAnimation);
        }
        finally
        {
            _isLoading = false;
        }
    }

    /// <summary>Builds a tab's sheet into a container off the stage, to paint its art ahead; it is never opened.</summary>
    internal View ComposeAhead(int index)
    {
        var sheet = makeSheets[index]();
        sheet.Compose(null);
        Add(sheet);
        return sheet;
    }

    public void HideSheetCurrent()
    {
        ActiveSheet?.Active = false;
        ActiveSheet = null;
    }

    private async Task<View> MakeAsync(int index, object? data)
    {
        var sheet = makeSheets[index]().Opacity(0);
        try
        {
            sheet.Compose(data);
            await Add(sheet).OpenAsync();
            return sheet;
        }
        catch
        {
            sheet.Dismiss();
            throw;
        }
    }
}
