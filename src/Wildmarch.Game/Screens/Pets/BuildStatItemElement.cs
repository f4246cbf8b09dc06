namespace Wildmarch.Screens.Pets;

/// <summary>
/// One line of a training: locked away until a training level, empty and ready, or a stat in its rarity with a lock
/// that a tap turns on a kept line.
/// </summary>
public sealed class BuildStatItemElement : Widget
{
    private readonly Label _rarity = Kit.Text(size: 28);
    private readonly Label _text = Kit.Text(size: 32).Left();
    private readonly Image _lock = Kit.Icon(Icons.Lock, 56);
    private readonly Label _new = Kit.Badge("", Theme.Green);
    private readonly PerfectButton _face;
    private Action? _onTap;

    public BuildStatItemElement(int index)
    {
        Index = index;
        Name = $"pet_build_line_{index}";
        _new.Text = Tr("pet_new");
        _face = Kit.Tappable(
            Row(_rarity.Width(190), _text.Grow(), Stack(_lock, _new)).Gap(12).Padding(18, 10).MinHeight(96),
            () => _onTap?.Invoke()
        );
        this.With(_face);
    }

    public int Index { get; }

    public bool IsLocked { get; private set; }

    /// <param name="unlockAtLevel">The training level that opens the line, shown while it cannot be used.</param>
    public void Init(PetBuildStatItemData? line, bool canUse, bool onNew, int unlockAtLevel, Action? onToggleLock)
    {
        _onTap = null;
        IsLocked = false;
        _new.Active = false;
        if (!canUse)
        {
            Show(Theme.Grey, "", $"{Tr("unlocked_at_level")} {unlockAtLevel}", lockIcon: true);
            return;
        }
        if (line is null)
        {
            Show(Theme.Chrome, "", Tr("ready_build_desc"), lockIcon: false);
            return;
        }
        IsLocked = line.IsLocked;
        Show(Theme.Of(line.Rarity), PetBuildText.RarityName(line.Rarity), PetBuildText.Line(line), lockIcon: IsLocked);
        _lock.Opacity = IsLocked ? 1 : 0.35f;
        // New lines show which are new; a kept line's lock is what a tap works.
        _new.Active = onNew && !IsLocked;
        _lock.Active = !onNew || IsLocked;
        if (!onNew)
            _onTap = onToggleLock;
    }

    private void Show(Palette palette, string rarity, string text, bool lockIcon)
    {
        // The band is its colour darkened, hue kept, as far as white words need to read on it: a rarity's own green or
        // grey is too bright for them.
        _face.Background = palette.Flat with
        {
            Fill = Theme.OnPaper(palette.Base),
            Radius = 24,
            OutlineWidth = 5,
        };
        _rarity.Text = rarity;
        _rarity.Active = rarity.Length > 0;
        _text.Text = text;
        _lock.Active = lockIcon;
        _lock.Opacity = 1;
    }
}
