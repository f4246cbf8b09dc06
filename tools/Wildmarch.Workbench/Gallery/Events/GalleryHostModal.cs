namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>What the gallery's host window shows: a title and the part of a window that has no window yet.</summary>
public sealed class GalleryHostData(string titleKey, Func<Widget> content) : ModalData
{
    public string TitleKey { get; } = titleKey;
    public Func<Widget> Content { get; } = content;
}

/// <summary>
/// A plain window for the pictures of parts that their own windows will hold once built, such as the tabs of an
/// event's sheet. Registered by the gallery alone, so the game knows nothing of it.
/// </summary>
public sealed class GalleryHostModal : Modal<GalleryHostData>
{
    private const string ADDRESS = "gallery_host";

    private readonly Widget _holder = Stack().Grow();
    private WindowFrame _window = null!;

    public static void Open(string titleKey, Func<Widget> content)
    {
        if (!Catalogue.Exists(ADDRESS))
            Catalogue.Register(ADDRESS, () => new GalleryHostModal());
        ScreenNavigator.Open(ADDRESS, new GalleryHostData(titleKey, content));
        GameLoop.RunFor(1);
    }

    protected override Widget Build() => _window = Kit.Window("", _holder).OnClose(() => Close(true)).Tall();

    protected override void Initialize(GalleryHostData data)
    {
        _window.Title.Text = Tr(data.TitleKey);
        _holder.SetChildren([data.Content().Fill()]);
    }
}
