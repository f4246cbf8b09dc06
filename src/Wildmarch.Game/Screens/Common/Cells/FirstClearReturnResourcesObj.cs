namespace Wildmarch.Screens.Common;

/// <summary>A reward cell that says "First" until its reward has been received.</summary>
public sealed class FirstClearReturnResourcesObj : ReturnResourcesObj
{
    private readonly Label _cover = Kit.Badge(Tr("first_clear_mark"), Theme.Orange).Pin(Anchor.Top, 0, -20);

    public FirstClearReturnResourcesObj(float size = Theme.CellSize)
        : base(size) => Add(_cover);

    public void SetStatus(bool hasReceived) => _cover.Active = !hasReceived;
}
