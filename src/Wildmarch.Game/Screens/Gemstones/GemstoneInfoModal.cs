/*
 * Shows the one stone handed over in its data and lets the player flip its merge lock. Fill copies
 * the stone into the widgets, on opening and again after each flip, so the button's words, palette
 * and mark follow the stone's present state. A flip ends by running the opener's callback, through
 * which the merge window redraws its cells.
 */
namespace Wildmarch.Screens.Gemstones;

/// <summary>One stone: its rarity, class and what it gives, and its lock against merging.</summary>
[Template(ModalId.GemstoneInfoModal)]
public sealed class GemstoneInfoModal : Modal<GemstoneInfoModalData>
{
    private readonly CellGemstone _cell = new(200);
    private readonly Label _name = Kit.Body(size: Theme.LargeText);
    private readonly Label _rarity = Kit.Badge("");
    private readonly Label _className = Kit.Caption();
    private readonly Label _content = Kit.Paragraph();
    private readonly KitButton _lock;
    private readonly Image _lockMark;

    public GemstoneInfoModal()
    {
        _lock = Kit.NeutralButton("gemstone_lock_merge", ToggleLock).WithIcon(Icons.Lock);
        // Found in the button's own tree, so the icon has to be set first: First throws when there
        // is no Image.
        _lockMark = _lock.FindAll<Image>().First();
    }

    protected override Widget Build() =>
        Kit.Window(
            "gemstone_info_title",
            Column(_cell.Centered(), _name, Row(_rarity, _className).Gap(16).Centered()).Gap(12),
            Kit.Card(_content).Padding(30),
            _lock
        );

    protected override void Initialize(GemstoneInfoModalData data) => Fill();

    private void Fill()
    {
        // Without a stone the widgets stay as built, and a tap on the lock does nothing either.
        if (Data.GemstoneData is not { } stone)
            return;
        var stat = DataManager.Config.GetGemstoneStatConfigItem(stone.GemstoneStatId);
        var rarity = $"{stone.Rarity}".ToLowerInvariant();
        _cell.Init(stone);
        _rarity.Text = Tr($"rarity_{rarity}");
        _rarity.Background(Theme.Of(stone.Rarity).Flat with { Radius = 16, OutlineWidth = 5 });
        // The key is the class's name in lower case: Attack gives class_attack.
        _className.Text = Tr($"class_{$"{stat.ClassType}".ToLowerInvariant()}");
        _name.Text = Tr($"gemstone_{rarity}_name");
        _content.Text = stat.GetStatDescription(stone.Rarity);
        _lock.Text = Tr(stone.IsLockMerge ? "gemstone_unlock_merge" : "gemstone_lock_merge");
        MergeLock.Show(stone, _lockMark, palette => _lock.Palette = palette);
    }

    private void ToggleLock()
    {
        if (Data.GemstoneData is not { } stone)
            return;
        GemstoneBench.ToggleLock(stone);
        Fill();
        Data.OnChangedDataGemstone?.Invoke();
    }
}
