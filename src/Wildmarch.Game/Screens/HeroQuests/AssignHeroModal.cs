/*
 * Lets the player choose one hero for a quest and hands that hero's id to whoever opened the
 * window. Initialize fills the quest's card and shows a cell for each configured hero that isn't
 * marked as coming soon. A tap on a free cell comes back through OnClickCallBack, which keeps the
 * cell in _currentSelect and shows the time for that pairing. The send button reads the same
 * field, for its look and again when tapped. The quest itself isn't changed here; that is left to
 * the callback.
 */
namespace Wildmarch.Screens.HeroQuests;

/// <param name="assignHeroCallback">Receives the chosen hero's id.</param>
public sealed class AssignHeroModalData(
    UserHeroQuestData quest,
    Action<string>? assignHeroCallback,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public UserHeroQuestData Quest { get; } = quest;

    public Action<string>? AssignHeroCallback { get; } = assignHeroCallback;
}

/// <summary>Picks the hero to send on a quest, among those unlocked and not away on another, and tells how long it takes.</summary>
[Template(ModalId.ASSIGN_HERO_MODAL)]
public sealed class AssignHeroModal : Modal<AssignHeroModalData>
{
    private readonly Label _questName = Kit.Body(size: 40).Left();
    private readonly Label _questRarity = Kit.Badge("");
    private readonly Label _questDesc = Kit.Paragraph(size: 30).Left();
    private readonly ResourceContainer _rewards = ResourceContainer.Strip(100);
    private readonly Grid _heroes = Grid(4).Gap(16).Balanced().Justify(Align.Center);
    private readonly Label _timeToComplete = Kit.Body(size: 34);
    private readonly Label _lockedWhy = Kit.Caption(Tr("hero_quest_locked_heroes"))
        .Wrapped()
        .Named("hero_quest_locked_heroes");
    private readonly Label _pickToSend = Kit.Paragraph(Tr("hero_quest_pick_to_send"), 32).Colored(Theme.FaintInk);
    private readonly KitButton _confirm;
    private HeroQuestIconElement? _currentSelect;

    /// <summary>Send looks unable to act until a hero is chosen; a tap then still says why.</summary>
    public AssignHeroModal()
    {
        _confirm = Kit.PrimaryButton("hero_quest_send").OnPurchase(ConfirmOnClick);
        // Asked through a delegate, so the look follows _currentSelect without OnClickCallBack
        // having to touch the button.
        _confirm.CanActWhen = () => _currentSelect is not null;
    }

    protected override Widget Build() =>
        Kit.Window(
            "hero_quest_assign",
            Kit.Card(Row(_questName.Grow(), _questRarity).Gap(12), _questDesc, _rewards).Gap(8),
            Kit.Divider("hero_quest_choose_hero"),
            Scroll(_heroes.Padding(8)).MaxHeight(700),
            _lockedWhy,
            Stack(_timeToComplete, _pickToSend).MinHeight(50),
            _confirm
        );

    protected override void Initialize(AssignHeroModalData data)
    {
        var row = DataManager.Config.GetHeroQuestConfigItem(data.Quest.QuestId);
        _questName.Text = HeroQuestLook.NameOf(row);
        _questName.Color = HeroQuestLook.BandOf(row.QuestRarity).Shade;
        _questDesc.Text = HeroQuestLook.DescriptionOf(row);
        _questRarity.Text = ResourceLook.NameOf(row.QuestRarity);
        _questRarity.Background = HeroQuestLook.BadgeOf(row.QuestRarity);
        _rewards.Init(data.Quest.Rewards);
        // The time and the prompt share one place in a Stack, so the time stays empty while the
        // prompt shows and the prompt hides once a hero is picked.
        _timeToComplete.Text = "";
        _pickToSend.Active = true;
        var roster = DataManager.Config.GetHeroFragmentItems().Where(hero => !hero.IsComingSoon).ToList();
        // The roster stands whole, so a lock among the free heroes says what it means.
        _lockedWhy.Active = roster.Any(hero => DataManager.Local.GetHeroDataById(hero.FragmentId)?.IsActived != true);
        // The away flag is the plain opposite of CanUseHeroForAssignHeroQuest, so a hero which
        // that check refuses wears the badge and ignores taps.
        _heroes.ShowItems(
            roster,
            () => new HeroQuestIconElement(),
            (cell, hero) =>
                cell.Init(
                    new(
                        hero.FragmentId,
                        DataManager.Local.GetHeroDataById(hero.FragmentId)?.IsActived == true,
                        !DataManager.Local.CanUseHeroForAssignHeroQuest(hero.FragmentId)
                    ),
                    OnClickCallBack
                )
        );
    }

    private void OnClickCallBack(HeroQuestIconElement icon)
    {
        // The old cell is cleared before the new one is marked, so tapping the chosen cell again
        // leaves it chosen.
        _currentSelect?.Select(false);
        (_currentSelect = icon).Select(true);
        _pickToSend.Active = false;
        // The time depends on the hero as well as the quest, so it is worked out anew at each
        // pick.
        long seconds = DataManager.Config.GetTimeToCompletedHeroQuest(Data.Quest.QuestId, icon.IconData.IconKey);
        _timeToComplete.Text = Tr("time_to_complete_hero_quest", HeroQuestLook.Duration(seconds));
    }

    private void ConfirmOnClick()
    {
        if (_currentSelect is null)
        {
            ToastManager.ShowKey("no_hero_can_select");
            return;
        }
        // A second tap while the window is closing would otherwise send the hero twice.
        if (IsClosing)
            return;
        Data.AssignHeroCallback?.Invoke(_currentSelect.IconData.IconKey);
        Close();
    }
}

/// <param name="IconKey">The hero's id.</param>
public sealed record HeroQuestIconElementData(string IconKey, bool IsUnlocked, bool IsInMission);

/// <summary>A hero to choose for a quest: locked ones and those away on a quest can't be chosen.</summary>
public sealed class HeroQuestIconElement : ItemCell
{
    private readonly Widget _lock = Kit.Cover(Icons.Lock);
    private readonly Label _inMission = Kit.Badge(Tr("hero_quest_away"), Theme.Blue).Pin(Anchor.Bottom, 0, 10).Hidden();
    private readonly Widget _selected = Kit.Selection().With(Kit.Icon(Icons.Check, 52).Pin(Anchor.TopRight, 14, -14));
    private Action<HeroQuestIconElement>? _onClick;

    public HeroQuestIconElement()
        : base(Theme.CellSize)
    {
        this.With(_lock, _inMission, _selected);
        this.OnClick(OnClick);
    }

    /// <summary>
    /// Starts as locked, so a tap on a cell that Init hasn't filled does nothing.
    /// </summary>
    public HeroQuestIconElementData IconData { get; private set; } = new("", false, false);

    public void Init(HeroQuestIconElementData data, Action<HeroQuestIconElement> onClick)
    {
        (IconData, _onClick) = (data, onClick);
        Name = $"assign_hero_{data.IconKey}";
        // A hero without a config entry gets a Common frame instead of failing.
        Frame.Rarity = DataManager.Config.GetHeroFragmentItem(data.IconKey)?.RarityType ?? RarityType.Common;
        Frame.Icon.Sprite = SpriteAssetsLoader.GetHeroIcon(data.IconKey);
        _lock.Active = Frame.Grey = !data.IsUnlocked;
        _inMission.Active = data.IsInMission;
        // A cell filled a second time would otherwise keep the mark of its earlier hero.
        Select(false);
        Active = true;
    }

    public void Select(bool isSelected) => _selected.Active = isSelected;

    private void OnClick()
    {
        // The only way to _onClick, so the window's chosen cell is one that was unlocked and not
        // away when it was filled.
        if (IconData is { IsUnlocked: true, IsInMission: false })
            _onClick?.Invoke(this);
    }
}
