namespace Wildmarch.Screens.Events;

/// <summary>Resources to choose one of, each with the amount held, and who receives the choice.</summary>
/// <param name="TitleContent">The window's title, already in the player's words.</param>
/// <param name="ConfirmContent">The confirm button's words.</param>
public sealed class SelectResourceModalData(
    string titleContent,
    string confirmContent,
    List<ResourceData> resourceData,
    Action<ResourceData> onConfirmCallback
) : ModalData
{
    public string TitleContent { get; } = titleContent;

    public string ConfirmContent { get; } = confirmContent;

    public List<ResourceData> ResourceData { get; } = resourceData;

    public Action<ResourceData> OnConfirmCallback { get; } = onConfirmCallback;
}

/// <summary>
/// Picks one resource of a few, the first chosen from the start. One the player holds none of is greyed but can
/// still be chosen; the confirm button then looks unable, and a tap on it says that it is lacking and keeps the window
/// open.
/// </summary>
[Template(ModalId.SelectResourceModal)]
public sealed class SelectResourceModal : Modal<SelectResourceModalData>
{
    private readonly List<Entry> _entries = [];
    private Entry? _current;

    protected override Widget Build()
    {
        foreach (var (index, resource) in Data.ResourceData.Index())
            _entries.Add(new Entry(resource, OnSelected).Named($"select_resource_{index}"));
        var confirm = Kit.PrimaryButton("select_resource_confirm")
            .OnPurchase(OnConfirm)
            .ActsWhen(() => _current is not { Resource.ResourceNumber: < 1 });
        confirm.Text = Data.ConfirmContent;
        var window = Kit.Window("", Row(_entries).Gap(28).Centered(), confirm.Centered());
        window.Title.Text = Data.TitleContent;
        return window;
    }

    protected override void Initialize(SelectResourceModalData data)
    {
        if (_entries.Count > 0)
            OnSelected(_entries[0]);
    }

    private void OnSelected(Entry entry)
    {
        if (entry == _current)
            return;
        _current?.Mark(false);
        _current = entry;
        entry.Mark(true);
    }

    private void OnConfirm()
    {
        if (_current is { Resource.ResourceNumber: < 1 })
        {
            ToastManager.ShowKey("not_enough_resource_description");
            return;
        }
        var chosen = _current?.Resource;
        Close(true);
        if (chosen is not null)
            Data.OnConfirmCallback(chosen);
    }

    private sealed class Entry : Widget
    {
        private readonly Widget _selection = Kit.Selection();
        private readonly ReturnResourcesObj _cell = new(Theme.CellSize);

        public Entry(ResourceData resource, Action<Entry> onSelect)
        {
            Resource = resource;
            _cell.Init(
                resource,
                () =>
                {
                    onSelect(this);
                    return true;
                },
                alwaysShowNumber: true
            );
            _cell.Grey = resource.ResourceNumber < 1;
            this.With(
                Column(
                        Stack(_selection, _cell).Size(Theme.CellSize),
                        Kit.Body(ResourceLook.NameOf(resource), Theme.SmallText).Centered()
                    )
                    .Gap(10)
            );
        }

        public ResourceData Resource { get; }

        public void Mark(bool isOn) => _selection.Active = isOn;
    }
}
