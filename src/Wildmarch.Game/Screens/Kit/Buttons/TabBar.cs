namespace Wildmarch.Screens;

/// <summary>A row of tabs of which one is on. The first starts on, without its owner being told.</summary>
public sealed class TabBar : Row
{
    private readonly List<CustomToggle> _tabs = [];
    private readonly ToggleGroup _group = new();
    private readonly Action<int> _onSelect;

    public TabBar(Action<int> onSelect, params IEnumerable<string> keys)
    {
        (_onSelect, Gap) = (onSelect, 14);
        foreach (var key in keys)
            AddTab(key);
    }

    public IReadOnlyList<CustomToggle> Tabs => _tabs;

    public int Selected => _tabs.FindIndex(tab => tab.IsOn);

    public CustomToggle this[int index] => _tabs[index];

    public CustomToggle AddTab(string key, string? icon = null)
    {
        var index = _tabs.Count;
        var tab = Add(
            new CustomToggle(Tr(key), icon) { Group = _group, IsOn = index == 0 }
                .Named(key)
                .Grow()
        );
        tab.AddListener(isOn =>
        {
            if (isOn)
                _onSelect(index);
        });
        _tabs.Add(tab);
        return tab;
    }

    /// <summary>Switches a tab on silently and tells the owner, even if it was on already.</summary>
    public void Select(int index)
    {
        _tabs[index].SetWithoutNotify(true);
        _onSelect(index);
    }
}
