/*
 * Shows the forms of one AdvanceKind as a grid of cells under a detail view of the picked one.
 * LoadAdvanceList fills the grid and must run before there is anything to show or press. Each pick
 * goes through Select, which sets Current and redraws the whole detail view from it. The buttons
 * act on Current through AdvanceBench, and only when a step answers Done do they reload cells and
 * select again, so the page follows the stored state instead of keeping its own copy.
 */
namespace Wildmarch.Screens.Advances;

/// <summary>
/// The advanced forms: each unlocked and starred up with its own fragments, one of them equipped, whose skill then
/// fights beside the hero. The list opens on the equipped form.
/// </summary>
public sealed class AdvanceCollectionTab : Column
{
    private const int EFFECT_LINES = 4;

    private readonly AdvanceKind _kind;
    /// <summary>
    /// Handed to the skill row's load, which is started without being awaited; whoever constructs
    /// the tab decides when it is cancelled.
    /// </summary>
    private readonly CancellationToken _token;
    private readonly Grid _list = Grid(6).Gap(12);
    private readonly List<AdvanceItemElement> _items = [];
    private readonly HeroUI _figure;
    private readonly PerfectButton _back;
    private readonly PerfectButton _next;
    private readonly Ribbon _name = Kit.Ribbon();
    private readonly CellAdvance _cell = new(Theme.SmallCellSize);
    private readonly CellAdvance _fragmentCell = new(100);
    private readonly Label _starCount = Kit.Text(size: Theme.LargeText);
    private readonly Image _starImage = Kit.Icon(Icons.Star, 60);
    private readonly Label _nextStarCount = Kit.Text(size: Theme.LargeText);
    private readonly Image _nextStarImage = Kit.Icon(Icons.Star, 60);
    private readonly AdvanceSkillRow _skill = new();
    private Column _details = null!;
    private readonly AdvanceEffectRow[] _effects =
    [
        .. Enumerable.Range(0, EFFECT_LINES).Select(_ => new AdvanceEffectRow()),
    ];
    private readonly ResourceElementRequire _price = new(34) { ShowCurrent = true };
    private readonly Row _priceRow;
    private readonly KitButton _unlock;
    private readonly RedDot _unlockDot = Kit.RedDot();
    private readonly KitButton _starUp;
    private readonly KitButton _preview;
    private readonly KitButton _use;
    private readonly KitButton _cancel;
    private readonly Row _cancelPanel;
    private readonly SparkleBurst _starUpVfx = new SparkleBurst().Hidden();

    public AdvanceCollectionTab(AdvanceKind kind, CancellationToken token)
    {
        (_kind, _token) = (kind, token);
        _figure = AdvanceLook.Figure(kind).Size(320);
        _back = Kit.IconButton(Icons.Previous, () => SelectAt(Index - 1)).Named("advance_back");
        _next = Kit.IconButton(Icons.Next, () => SelectAt(Index + 1)).Named("advance_next");
        // Current is read when the cell is pressed, not when the listener is set, so one listener
        // serves whichever form is picked later.
        _fragmentCell.SetListener(() =>
        {
            if (Current is { } item)
                ScreenNavigator.Open(kind.InfoWindow, AdvanceInfoModal.DataFor(kind, item.Id));
        });
        _cell.SetListener(() =>
        {
            if (Current is { } item)
                ScreenNavigator.Open(kind.InfoWindow, AdvanceInfoModal.DataFor(kind, item.Id));
        });
        _unlock = Kit.PrimaryButton("advance_unlock").OnPurchase(Unlock).Named("advance_unlock");
        _unlock.Add(_unlockDot.Pin(Anchor.TopRight, -6, 6));
        _starUp = Kit.PrimaryButton("advance_star_up").OnPurchase(StarUp).Named("advance_star_up");
        _preview = Kit.NeutralButton("advance_skill_preview", OpenSkills).Small().Named("advance_skill_preview");
        _use = Kit.ConfirmButton("advance_use_skill").OnPurchase(Use).Small().Named("advance_use_skill");
        _cancel = Kit.CancelButton(Cancel).Small().Named("advance_cancel");
        _cancel.Caption.Text = Tr("advance_take_off");
        _cancelPanel = Row(_use, _cancel).Gap(16);
        _priceRow = Kit.Pill(_fragmentCell, _price).Gap(10).Height(110);
        this.Gap(12)
            .With(
                Stack(
                        _figure.Centered(),
                        _starUpVfx.Centered(),
                        _back.Pin(Anchor.Left, 10, 0),
                        _next.Pin(Anchor.Right, -10, 0),
                        _cell.Pin(Anchor.TopRight, -10, 10),
                        Row(_starImage, _starCount, Kit.Icon(Icons.ArrowRight, 40), _nextStarImage, _nextStarCount)
                            .Gap(6)
                            .Pin(Anchor.TopLeft, 20, 10)
                    )
                    .Height(340),
                _name.Centered(),
                _details = Kit.Card(_skill, Column(_effects).Gap(2)).Gap(8).Padding(20, 12).Margin(20, 0),
                Row(_preview, Spacer(), _cancelPanel).Padding(20, 0),
                Row(_priceRow, _unlock, _starUp).Gap(20).Justify(Align.Center),
                // The forms' sheet is as tall as its rows and stands at the page's foot, so it leaves no paper
                // empty and its cells stay where they are whichever form is picked above them.
                Spacer(),
                Kit.Sheet(Scroll(_list.Padding(10))).Margin(20, 0, 20, 10)
            );
    }

    public AdvanceItemElement? Current { get; private set; }

    /// <summary>
    /// Gives -1 while nothing is picked. The back arrow then asks for -2, which SelectAt rejects,
    /// and the next arrow asks for 0, the first cell.
    /// </summary>
    private int Index => Current is null ? -1 : _items.IndexOf(Current);

    public void LoadAdvanceList()
    {
        // Cells are reused by position and never removed. Hiding them all first keeps the surplus
        // out of sight: with 8 cells and 6 rows, the last two are not loaded again and stay
        // hidden.
        foreach (var item in _items)
            item.Active = false;
        foreach (var (index, row) in _kind.AdvanceRows().Index())
        {
            if (index >= _items.Count)
                _items.Add(_list.Add(new AdvanceItemElement()));
            _items[index].Load(_kind, row.Id, item => Select(item));
        }
        Sort();
        // Find gives null when no active cell holds the equipped form, and Select then falls back
        // to the first active one.
        Select(_items.Find(item => item.Active && item.Id == _kind.EquippedId()));
    }

    /// <summary>Selects again, showing what changed meanwhile.</summary>
    public void Refresh()
    {
        foreach (var item in _items.Where(item => item.Active))
            item.ReLoad();
        if (Current is not null)
            Select(Current);
    }

    /// <summary>
    /// Puts the widgets in the same order as _items, so a cell's index is also its place on screen.
    /// The arrows step by that index and would jump about if the two differed.
    /// </summary>
    private void Sort()
    {
        _items.Sort();
        foreach (var (index, item) in _items.Index())
            item.SiblingIndex = index;
    }

    private void SelectAt(int index)
    {
        // The upper bound counts active cells only, so it relies on these standing ahead of the
        // hidden ones in _items. With 6 active of 8, indexes 0 to 5 are accepted.
        if (index >= 0 && index < _items.Count(item => item.Active))
            Select(_items[index]);
    }

    /// <summary>
    /// Null means the first active cell. If there is none, the method leaves Current and the
    /// display as they were.
    /// </summary>
    private void Select(AdvanceItemElement? item)
    {
        item ??= _items.FirstOrDefault(candidate => candidate.Active);
        if (item is null)
            return;
        Current = item;
        foreach (var other in _items)
            other.SetSelected(other == item);
        // Index is derived from Current, so Current has to be set before the arrows are. With 6
        // active cells, index 0 hides the back arrow and index 5 hides the next one.
        _back.Visible(Index > 0);
        _next.Visible(Index < _items.Count(candidate => candidate.Active) - 1);
        _name.Caption.Text = AdvanceLook.Name(_kind, item.Id);
        _figure.Init($"{item.Id}");
        _cell.Load(_kind, item.Id);
        _fragmentCell.Load(_kind, item.Id);
        LoadAdvanceNormalInfo(item.Id);
    }

    private void LoadAdvanceNormalInfo(int id)
    {
        var row = _kind.AdvanceRow(id);
        int level = _kind.LevelOf(id);
        bool actived = _kind.IsActived(id);
        (_starCount.Text, var picture) = AdvanceLook.ReachedStar(level);
        _starImage.SetSprite(picture);
        (_nextStarCount.Text, picture) = AdvanceLook.Star(level);
        _nextStarImage.SetSprite(picture);

        _preview.Visible(id != _kind.DefaultId);
        _use.Visible(actived && id != _kind.EquippedId());
        // Depends on the line above having set _use. An unlocked form therefore shows exactly one
        // of the two buttons: take off when it is equipped, use when it is not.
        _cancel.Visible(actived && !_use.Active);
        _cancelPanel.Visible(actived);
        if (row?.GetCurrentSkill(level) is { } skill)
            _skill.LoadAsync(skill, _token).Forget();
        else
            _skill.Clear();
        AdvanceEffectRow.Show(_effects, row, level);
        // Comes after the skill and effect rows are filled, because the card is dropped only when
        // neither has anything to show.
        _details.Visible(_skill.Active || _effects.Any(line => line.Active));

        _unlock.Grey = true;
        // Hidden up front because both early returns below leave without touching it; otherwise
        // the button of the previously picked form could remain.
        _starUp.Visible(false);
        int cost = AdvanceBench.StepCost(_kind, id);
        // The last star is reached when no config exists for the next level: a form at level 5
        // with no entry for 6 is full. A locked form never counts as full.
        bool fullyStarred = actived && row?.GetLevelConfig(level + 1) is null;
        // With no row, no star left or a cost below 1 there is no step to sell, so the price and
        // both buttons go.
        if (row is null || fullyStarred || cost < 1)
        {
            _priceRow.Visible(false);
            _unlock.Visible(false);
            return;
        }
        _priceRow.Visible(true);
        _price.LoadResource(AdvanceBench.StepPrice(_kind, id));
        // Read only after LoadResource, since it judges the price just loaded.
        bool enough = _price.IsEnough;
        // A locked form keeps its unlock button in view even when fragments are short, but grey
        // and not pressable. The red dot appears only when the price can be met.
        if (!actived)
        {
            _unlock.Visible(true);
            _unlock.Grey = !enough;
            _unlock.Interactable = enough;
            _unlockDot.Active = enough;
            return;
        }
        // Unlike unlocking, starring up has no greyed state: when fragments are short the button
        // is absent and the price alone remains.
        _starUp.Visible(enough);
        _unlock.Visible(false);
    }

    private void Unlock()
    {
        if (Current is not { } item)
            return;
        // Taken before the unlock, because StepPrice also prices star-ups and would afterwards be
        // asked about a form that is already unlocked.
        var price = AdvanceBench.StepPrice(_kind, item.Id);
        if (AdvanceBench.Unlock(_kind, item.Id) != AdvanceStep.Done)
            return;
        ToastManager.Instance.ShowPopupRewardCommon([price]);
        item.ReLoad();
        // Sorted before selecting, since Select works out the arrows from the item's place in the
        // list.
        Sort();
        Select(item);
    }

    private void StarUp()
    {
        if (Current is not { } item || AdvanceBench.StarUp(_kind, item.Id) != AdvanceStep.Done)
            return;
        // Switched off and then on, so that a burst still active from an earlier star-up is
        // activated afresh.
        _starUpVfx.Hidden().Active = true;
        item.ReLoad();
        Select(item);
    }

    /// <summary>
    /// Equipping affects two cells, the form put on and the one it replaces, so Refresh reloads all
    /// active cells rather than just the current one.
    /// </summary>
    private void Use()
    {
        if (Current is { } item && AdvanceBench.Equip(_kind, item.Id) == AdvanceStep.Done)
            Refresh();
    }

    /// <summary>
    /// Unequip is given the kind and no form, so it does not act on Current by id. The button is
    /// offered only while the equipped form is picked, which keeps the two in step.
    /// </summary>
    private void Cancel()
    {
        if (Current is { } item && _kind.IsActived(item.Id) && AdvanceBench.Unequip(_kind) == AdvanceStep.Done)
            Refresh();
    }

    private void OpenSkills()
    {
        if (Current is { } item)
            ScreenNavigator.Open(_kind.SkillWindow, AdvanceSkillInfoModal.DataFor(_kind, item.Id));
    }
}
