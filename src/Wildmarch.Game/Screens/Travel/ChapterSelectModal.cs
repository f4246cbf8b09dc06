using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Screens.Travel;

/// <param name="currentChapterIndexSelected">The chapter to scroll to at opening.</param>
/// <param name="onSelectCallback">Told the chapter picked.</param>
public sealed class ChapterSelectModalData(
    int currentChapterIndexSelected,
    Action<int>? onSelectCallback = null,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public int CurrentChapterIndexSelected { get; } = currentChapterIndexSelected;
    public Action<int>? OnSelectCallback { get; } = onSelectCallback;
}

/// <summary>A chapter as the strip shows it.</summary>
public sealed record ChapterSelectItemData(
    int ChapterIndex,
    string ChapterName,
    DifficultyType DifficultyType,
    bool IsUnlocked,
    bool IsCompleted
);

/// <summary>Which chapters may be picked: the first, and any whose previous chapter is completed.</summary>
public static class ChapterSelection
{
    public static bool CanSelect(int chapterIndex) =>
        chapterIndex == 0 || (chapterIndex > 0 && DataManager.Local.IsChapterCompleted(chapterIndex - 1));

    /// <summary>
    /// Every chapter of the player's world, in order, so that a chapter's index is its place. A card names its
    /// chapter's place bare, under the chapter's number.
    /// </summary>
    public static List<ChapterSelectItemData> LoadItems()
    {
        var local = DataManager.Local;
        var last = DataManager.Config.GetWorldData(local.WorldIndex)?.LastChapterIndex ?? 0;
        return
        [
            .. Enumerable
                .Range(0, last + 1)
                .Select(index => new ChapterSelectItemData(
                    index,
                    Tr($"chapter_area_{ChapterPanel.AreaOf(index)}_{local.WorldIndex}"),
                    ChapterPanel.DifficultyOf(index),
                    CanSelect(index),
                    local.IsChapterCompleted(index)
                )),
        ];
    }
}

/// <summary>
/// The chapters on a strip that comes to rest with a card at its centre; the chapter there is picked when the one
/// before it is completed. The strip slides up into place as the window opens and back down as it closes; let go, it
/// coasts until it is slow and then glides to the nearest card.
/// </summary>
[Template(ModalId.CHAPTER_SELECT_MODAL)]
public sealed class ChapterSelectModal : Modal<ChapterSelectModalData>
{
    private const float SNAP_SECONDS = 0.3f;
    private const float CARD_GAP = 24;

    /// <summary>A strip let go glides to its card once it coasts slower than this, in units a second.</summary>
    public const float SNAP_SPEED = 100;

    public const float SLIDE_SECONDS = 0.2f;

    /// <summary>How far below its place the strip starts, and goes back to on closing.</summary>
    public const float SLIDE_DROP = 160;

    private readonly List<ChapterSelectItem> _cards = [];
    private readonly Row _row = Row().Gap(CARD_GAP);
    private readonly Label _focusName = Kit.Body("", Theme.TitleText);
    private ScrollView _strip = null!;
    private Column _content = null!;
    private KitButton _selectButton = null!;
    private int _currentChapterFocus;
    private bool _wasScrolling;
    private bool _wasDragged;
    private bool _snapAfterDrag;
    private bool _slidingOut;

    /// <summary>The strip and the chapter's name, which slide in and out.</summary>
    public Widget SlidingPanel => _content;

    protected override Widget Build()
    {
        _strip = ScrollSideways(_row.Padding(ChapterSelectItem.WIDTH, 0)).Height(ChapterSelectItem.HEIGHT + 20);
        _selectButton = Kit.PrimaryButton("chapter_select", SelectChapter);
        _content = Column(_strip, _focusName).Gap(Theme.Gap);
        return Kit.Window("chapter_select_title", _content, _selectButton.Centered());
    }

    protected override void Initialize(ChapterSelectModalData data)
    {
        foreach (var item in ChapterSelection.LoadItems())
            _cards.Add(_row.Add(new ChapterSelectItem(item)));
        _currentChapterFocus = Math.Clamp(data.CurrentChapterIndexSelected, 0, Math.Max(0, _cards.Count - 1));
        _wasScrolling = true;
        ShowFocus();
        _content.Position = new(0, SLIDE_DROP);
        _content.MoveYTo(0, SLIDE_SECONDS).SetEase(Ease.OutQuad);
    }

    /// <summary>With the animation, the strip slides back down first.</summary>
    public override void Close(bool playAnimation)
    {
        if (!playAnimation || !ActiveInTree)
        {
            base.Close(playAnimation);
            return;
        }
        if (_slidingOut)
            return;
        _slidingOut = true;
        _content.MoveYTo(SLIDE_DROP, SLIDE_SECONDS).SetEase(Ease.InQuad).OnComplete(() => base.Close(true));
    }

    protected override void OnShown()
    {
        if (_cards.Count > 0)
            _strip.ScrollTo(_cards[Math.Min(Data.CurrentChapterIndexSelected, _cards.Count - 1)], true, SNAP_SECONDS);
    }

    /// <summary>The focus follows the strip's centre, and a strip let go comes to rest on the focused card.</summary>
    protected override void OnUpdate()
    {
        if (_cards.Count == 0)
            return;
        var centre = _strip.CanvasCenter.X;
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < _cards.Count; i++)
        {
            var distance = Math.Abs(_cards[i].CanvasCenter.X - centre);
            if (distance < best)
                (best, nearest) = (distance, i);
        }
        if (nearest != _currentChapterFocus)
        {
            _currentChapterFocus = nearest;
            ShowFocus();
        }
        // A drag let go waits for the strip to slow down; a new drag drops the wait.
        var isDragged = _strip.IsDragged;
        _snapAfterDrag = !isDragged && (_snapAfterDrag || _wasDragged);
        var isScrolling = _strip.IsScrolling;
        if ((_snapAfterDrag && Math.Abs(_strip.Velocity) < SNAP_SPEED) || (_wasScrolling && !isScrolling))
            SnapToFocus();
        _wasDragged = isDragged;
        _wasScrolling = _strip.IsScrolling;
    }

    private void SnapToFocus()
    {
        _snapAfterDrag = false;
        var card = _cards[_currentChapterFocus];
        if (Math.Abs(card.CanvasCenter.X - _strip.CanvasCenter.X) < 1)
            return;
        _strip.StopMovement();
        _strip.ScrollTo(card, center: true, SNAP_SECONDS);
    }

    private void ShowFocus()
    {
        for (var i = 0; i < _cards.Count; i++)
            _cards[i].IsFocused = i == _currentChapterFocus;
        _selectButton.Grey = !ChapterSelection.CanSelect(_currentChapterFocus);
        _focusName.Text = _cards.Count > 0 ? ChapterPanel.NameOf(_currentChapterFocus) : "";
    }

    private void SelectChapter()
    {
        if (!ChapterSelection.CanSelect(_currentChapterFocus))
        {
            ToastManager.ShowKey("complete_previous_chapter");
            return;
        }
        Data.OnSelectCallback?.Invoke(_currentChapterFocus);
        Close();
    }
}

/// <summary>A chapter's card: its picture, number, name and difficulty, locked or ticked once completed.</summary>
public sealed class ChapterSelectItem : Widget
{
    // Narrow enough that the cards on either side of the focused one stand whole in the strip.
    public const float WIDTH = 264;
    public const float HEIGHT = 420;

    private static readonly Rect View = Rect.FromCenter(new(0, 8), new(12, 16));

    private readonly Widget _selection = Kit.Selection();

    public ChapterSelectItem(ChapterSelectItemData data)
    {
        var picture = new Image { Sprite = Scenery.Picture(ChapterPanel.AreaOf(data.ChapterIndex), View) };
        var difficulty = Kit.Text(Tr(data.DifficultyType.ToSnakeCase()), Theme.SmallText)
            .Colored(Constant.GetColorDifficulty(data.DifficultyType));
        var button = Kit.Tappable(
            Kit.Card(
                    Column(
                            Stack(picture.Fill()).Clip(Theme.Radius).Height(150),
                            Kit.Body(Tr("chapter") + " " + (data.ChapterIndex + 1), Theme.SmallText),
                            Kit.Body(data.ChapterName).Wrapped(),
                            difficulty
                        )
                        .Gap(6)
                )
                .Fill(),
            () =>
            {
                if (!data.IsUnlocked)
                    ToastManager.ShowKey("complete_previous_chapter");
            }
        );
        this.Size(WIDTH, HEIGHT)
            .Named($"chapter_{data.ChapterIndex + 1}")
            .With(
                button.Fill(),
                // The lock stands on the picture, where it leaves the chapter's name readable.
                data.IsUnlocked
                    ? null
                    : Stack(Kit.Icon(Icons.Lock, 120).Named("chapter_lock").Aligned(Anchor.Top).Margin(0, 30, 0, 0))
                        .Background(Theme.Shadow)
                        .Fill(),
                data.IsUnlocked && data.IsCompleted ? Kit.Icon(Icons.Check, 72).Pin(Anchor.TopRight, -8, -8) : null,
                _selection
            );
    }

    public bool IsFocused
    {
        set => _selection.Active = value;
    }
}
