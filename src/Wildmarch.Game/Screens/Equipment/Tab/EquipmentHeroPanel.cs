namespace Wildmarch.Screens.Equipment;

/// <summary>The hero in the armoury, between the slots, with the power, the stats and the set bonus that they add up to.</summary>
public sealed class EquipmentHeroPanel : Widget
{
    private readonly SelectedHeroUI _heroUI = new();
    private readonly SparkleBurst _sparkles = new SparkleBurst().Hidden();
    private readonly UIPower _power = new();
    private readonly EquipmentSlot[] _slots;
    private readonly Image _setIcon = Kit.Icon(size: 60);
    private readonly Label _setText = Kit.Text(size: 30);
    private readonly Dictionary<StatType, TextValueChangeElement> _stats = HeadlineStats.Types.ToDictionary(
        stat => stat,
        _ => new TextValueChangeElement { IsLetter = true }
    );

    public EquipmentHeroPanel(Action<EquipmentData> onSelect)
    {
        _slots = [.. SlotEquipmentData.CreateDefaultSlots().Select(slot => new EquipmentSlot(slot, onSelect))];
        var motes = new ParticleWidget(
            new()
            {
                Sprite = Sprites.Get(Icons.Sparkle),
                Rate = 4,
                Loop = true,
                Area = new(190, 60),
                Direction = 90,
                Speed = (50f, 110f),
                Lifetime = (1.8f, 3f),
                Size = (14f, 30f),
                FadeIn = 0.3f,
                Color = Theme.Yellow.Light,
            }
        );
        this.Height(HEIGHT)
            .With(
                new Image(EquipmentLook.Armoury) { Fit = ImageFit.Cover }.Fill(),
                motes.At(0, 70),
                Stack(_heroUI, _sparkles).Size(380, 360).Pin(Anchor.Top, 10, 84),
                _power.Pin(Anchor.Top, 0, 14),
                SlotColumn(0).Pin(Anchor.TopLeft, SLOTS_FROM_EDGE, SLOTS_FROM_TOP),
                SlotColumn(1).Pin(Anchor.TopRight, -SLOTS_FROM_EDGE, SLOTS_FROM_TOP),
                // Between the lowest slots, so that the panel ends where they do and the spares below get the room.
                Column(
                        Kit.Pill(_setIcon, _setText).Height(60).Visible(EquipmentStats.HasWearableSet()),
                        Row(HeadlineStats.Types.Select(StatPill)).Gap(8)
                    )
                    .Gap(8)
                    .Height(140)
                    .Justify(Align.Center)
                    .AlignY(Align.End)
                    .Margin(BESIDE_SLOTS, 0, BESIDE_SLOTS, 8)
            );
    }

    /// <param name="isUpdate">The numbers run to their new values, and the hero is glad of a rise.</param>
    public void LoadHeroInfo(bool isUpdate)
    {
        double powerBefore = DataManager.Transitioned.CachePower;
        if (isUpdate)
            Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));
        _heroUI.Refresh();
        foreach (var slot in _slots)
            slot.LoadEquipment(isUpdate);
        LoadSet();
        LoadStat(isUpdate);
        if (!isUpdate)
            _sparkles.Active = false;
        else if (DataManager.Transitioned.CachePower > powerBefore)
        {
            _sparkles.Hidden().Active = true;
            _heroUI.Cheer();
        }
    }

    public void ReloadNotify() => Array.ForEach(_slots, slot => slot.ReloadNotify());

    // The slots alternate between the two sides, so that rings face rings and amulets face amulets.
    // The slots keep close to the edges, leaving the stand between them wide enough for a line of toast at reading size.
    private const float SLOTS_FROM_EDGE = 30;
    private const float SLOTS_FROM_TOP = 14;
    private const float SLOT_GAP = 12;
    private const float BESIDE_SLOTS = SLOTS_FROM_EDGE + EquipmentSlot.SIZE + 14;
    private const float HEIGHT = SLOTS_FROM_TOP + 3 * EquipmentSlot.SIZE + 2 * SLOT_GAP + 40;

    private Column SlotColumn(int side) => Column(_slots.Where((_, index) => index % 2 == side)).Gap(SLOT_GAP);

    private Widget StatPill(StatType stat) =>
        Kit.Pill(Kit.Icon(SpriteAssetsLoader.GetStatIcon(stat)), _stats[stat].Grow()).Stretch().Grow();

    private void LoadSet()
    {
        var set = EquipmentStats.ActiveSet();
        _setIcon.Active = set is not null;
        if (set is null)
        {
            _setText.Text = Tr("equipment_set_none").ToStringColor(Theme.Chrome.Light);
            return;
        }
        string key = set.EquipmentSetType.GetNameKey();
        _setIcon.Sprite = SpriteAssetsLoader.GetSkillIcon($"set_{key}");
        _setText.Text = $"{Tr(key).ToStringColor(Theme.Highlight)}  {set.BuffStats[0].GetDesc()}";
    }

    private void LoadStat(bool isUpdate)
    {
        _power.ForcePowerUpdated(isUpdate);
        var totals = HeadlineStats.OfSelectedHero();
        foreach (var (stat, number) in _stats)
        {
            if (isUpdate)
                number.UpdateNumber(totals[stat], isCeiling: true);
            else
                number.SetNumber(totals[stat], isCeiling: true);
        }
    }
}
