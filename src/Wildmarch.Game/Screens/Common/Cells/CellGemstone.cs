/*
 * Shows a gemstone, either one the player holds or a plain resource. The Init for a held stone
 * converts it to a resource, lets the other Init draw it, and then remembers the record in
 * CacheLocal, on which CheckNotification depends. Init leaves the selected and equipped marks
 * alone, so a caller that reuses a cell sets them itself.
 */
namespace Wildmarch.Screens.Common;

/// <summary>A gemstone: its rarity, its class, and whether it is special, locked, chosen or set in a slot.</summary>
public class CellGemstone : ItemCell
{
    private readonly Image _class;
    private readonly Image _special;
    private readonly Image _mergeLock;
    private readonly Image _equipped;
    private readonly Widget _selected;
    private readonly RedDot _dot;

    public CellGemstone(float size = Theme.CellSize)
        : base(size)
    {
        _class = AddMark(Anchor.TopLeft, share: 0.38f);
        _special = AddMark(Anchor.TopRight, Icons.Crown, 0.3f);
        _mergeLock = AddMark(Anchor.BottomRight, Icons.Lock);
        _equipped = AddMark(Anchor.BottomLeft, Icons.Check);
        _selected = Add(Kit.Selection());
        _dot = Add(Kit.RedDot());
    }

    /// <summary>The player's gemstone that is shown, or null for a plain resource.</summary>
    public UserGemstoneData? CacheLocal { get; private set; }

    public void Init(UserGemstoneData? data, Action<CellGemstone>? callback = null)
    {
        // Null changes nothing: the cell keeps its stone, look and listener.
        if (data is null)
            return;
        Init(data.ToResourceData(), callback);
        // Must follow the inner Init, which clears CacheLocal.
        CacheLocal = data;
    }

    public void Init(ResourceData dataResource, Action<CellGemstone>? callback = null)
    {
        var stat = DataManager.Config.GetGemstoneStatConfigItem(dataResource.ResourceId);
        // Drops the stone shown before, so a reused cell cannot answer for it.
        CacheLocal = null;
        Frame.Rarity = dataResource.RarityType;
        Frame.Icon.Sprite = SpriteAssetsLoader.GetGemstoneIcon(Frame.Rarity);
        // A stone without stats gets no class mark, and no class picture is asked for.
        _class.Active = stat.StatDatas.Length > 0;
        _class.Sprite = _class.Active ? SpriteAssetsLoader.GetGemstoneFrame($"Class{stat.ClassType}Frame") : null;
        _special.Active = stat.IsSpecial;
        _mergeLock.Active = dataResource.CustomValue > 0;
        // The dot starts off, so CheckNotification has to be called after each Init that should
        // show it.
        _dot.Active = false;
        SetCallback(callback);
    }

    public void SetCallback(Action<CellGemstone>? callback) =>
        SetListener(callback is null ? null : () => callback(this));

    /// <summary>
    /// Lets go of the record and the tap handler but leaves the pictures as they are.
    /// </summary>
    public void Clear()
    {
        CacheLocal = null;
        RemoveAllListeners();
    }

    public void SetSelected(bool isSelected) => _selected.Active = isSelected;

    public void SetEquipped(bool isEquipped) => _equipped.Active = isEquipped;

    /// <summary>Shows the dot when the gemstone could go into a free slot.</summary>
    public void CheckNotification()
    {
        var local = DataManager.Local;
        // A plain resource never gets the dot. A held stone needs to be out of the slots, to have
        // a slot ready for its class, and to find no slot already holding the same stat and class.
        _dot.Active =
            CacheLocal is { } stone
            && !local.IsGemstoneEquipped(stone)
            && local.GetGemstoneSlotReadyEquip(stone.ClassType) is not null
            && !local.AnySlotHaveSameStatIdAndSameClass(stone.GemstoneStatId, out _);
    }
}
