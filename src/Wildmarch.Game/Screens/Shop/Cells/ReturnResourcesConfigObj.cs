namespace Wildmarch.Screens.Shop;

/// <summary>A cell for a perk that is not a resource. A tap explains it.</summary>
public sealed class ReturnResourcesConfigObj : ItemCell
{
    private readonly Widget _tick;

    /// <param name="icon">Without one the cell is hidden.</param>
    public ReturnResourcesConfigObj(Sprite? icon, string titleKey, string descriptionKey = "")
        : base(Theme.SmallCellSize)
    {
        (Frame.Icon.Sprite, Active) = (icon, icon is not null);
        _tick = Add(Kit.Cover(Icons.Check));
        if (titleKey.Length > 0)
            Clicked += () =>
                new InfoBoxElement(this).Show(new(Tr(titleKey), descriptionKey.Length > 0 ? Tr(descriptionKey) : ""));
    }

    public void ShowTick(bool isShow) => _tick.Active = isShow;
}
