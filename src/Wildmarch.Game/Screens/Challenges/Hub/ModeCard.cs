/*
 * Builds the banner that the modes share and leaves their differences to overrides. The
 * constructor lays out picture, texts and figures; ModeSheet later calls Init, which settles the
 * lock, lets SetUp add the mode's extras and writes the figures. After that UpdateVisualDisplay
 * rewrites the figures at the daily reset and when a window from OpenSelector closes, but leaves
 * the lock as Init set it.
 */
namespace Wildmarch.Screens.Challenges;

/// <summary>A mode's banner in the hub: its picture, its name, the player's record and tickets, or what unlocks it.</summary>
public abstract class ModeCard : PerfectButton
{
    private static readonly Rect View = new(-20, 1.5f, 40, 14);

    private readonly Label _progress = Kit.Text(size: 32);
    private readonly Label _tickets = Kit.Text(size: 32);
    private readonly Row _figures;
    private readonly Column _texts;

    /// <summary>
    /// The mode's snake-case name is the title's text key, and with "_desc" the description's, so a
    /// new mode needs both texts.
    /// </summary>
    protected ModeCard(Enum mode, ModeInfoConfigItem info)
    {
        Info = info;
        var look = ModeLook.Of(mode);
        Frame = new FramedPicture(
            look.Backdrop(View),
            ModeLook.Veil(look.Palette.Shade),
            Landmark = new Image(look.LandmarkSprite).Anchored(0.6f, 0.04f, 0.99f, 0.97f)
        );
        TicketIcon = Kit.Icon(SpriteAssetsLoader.GetResourceIcon(info.RequiredResourceData.ResourceType), 52);
        _figures = Row(Kit.Pill(Kit.Icon(Icons.Trophy, 44), _progress), Kit.Pill(TicketIcon, _tickets))
            .Gap(14)
            .Justify(Align.Start);
        _texts = Column(
                Kit.Title(Tr(mode.ToSnakeCase())).Left(),
                Kit.Text(Tr($"{mode.ToSnakeCase()}_desc"), 30)
                    .Wrapped()
                    .TextAt(Anchor.TopLeft)
                    .MaxWidth(540)
                    .AlignX(Align.Start)
                    .Grow(),
                _figures
            )
            .Gap(4)
            .Padding(34, 20, 34, 24);
        this.Named($"{mode.ToSnakeCase()}_card").MinHeight(290).Grow().With(Frame, _texts).OnClick(OnTap);
        // Subscribed before Init, so an override of OnDisplayUpdated must not count on SetUp
        // having run.
        this.OnGameState(UpdateVisualDisplay, GameStateEventType.NewDayReset);
    }

    public bool IsLocked { get; private set; }

    protected static LocalDataManager Local => DataManager.Local;

    protected ModeInfoConfigItem Info { get; }

    protected FramedPicture Frame { get; }

    protected Image Landmark { get; }

    protected Image TicketIcon { get; }

    /// <summary>
    /// Reaching the number is enough: with 3 required, 3 completed chapters open the mode and 2 do
    /// not.
    /// </summary>
    protected virtual bool IsUnlocked => Local.GetCompletedChaptersCount() >= Info.ChapterCompletedRequired;

    protected virtual string UnlockCondition => Tr("unlock_after_clearing", Info.ChapterCompletedRequired);

    /// <summary>The answer to a tap while the mode is locked.</summary>
    protected virtual string Refusal => Tr("chest_required_chapter", Info.ChapterCompletedRequired);

    protected virtual NotificationType[] Dots => [];

    protected abstract string ProgressText { get; }

    protected virtual string TicketText => $"{Local.GetResource(Info.RequiredResourceData.ResourceType)}";

    /// <summary>
    /// Call it once per card: Lock and the SetUp overrides add widgets without removing earlier
    /// ones.
    /// </summary>
    public void Init()
    {
        IsLocked = !Local.CheckPlayerLevel(Info.LevelRequired) || !IsUnlocked;
        if (IsLocked)
            Lock();
        else
            this.WithRedDot(Dots);
        // Comes before the first display update, because OnDisplayUpdated may use what SetUp
        // creates, as the deforest countdown does.
        SetUp();
        UpdateVisualDisplay();
    }

    public abstract void OnClickEnter();

    /// <summary>The window that a tap opens once the mode is open, whose art the hub paints ahead.</summary>
    public abstract string Window { get; }

    protected virtual void SetUp() { }

    protected void UpdateVisualDisplay()
    {
        // The callback handed to a window can come after the banner is gone, and its labels must
        // not be written then.
        if (IsDestroyed)
            return;
        (_progress.Text, _tickets.Text) = (ProgressText, TicketText);
        OnDisplayUpdated();
    }

    /// <summary>After the record and the tickets are shown again, for what a mode adds beside them.</summary>
    protected virtual void OnDisplayUpdated() { }

    /// <summary>
    /// Returns before the window has loaded. The close callback is what brings tickets spent inside
    /// back onto the banner.
    /// </summary>
    protected void OpenSelector(string modalId) =>
        ScreenNavigator.Instance.LoadModal(modalId, new ModalData(UpdateVisualDisplay), playAnimation: false).Forget();

    /// <summary>A countdown in a pill beside the tickets; the pill is <paramref name="pill"/>, to hide it.</summary>
    protected TimeRemainElement AddCountdown(out Widget pill)
    {
        var countdown = new TimeRemainElement(Theme.Outlined with { Size = Theme.SmallText });
        _figures.Add(pill = countdown.InPill());
        return countdown;
    }

    protected TimeRemainElement AddCountdown() => AddCountdown(out _);

    /// <summary>
    /// The condition goes among the texts because the figures row is hidden, and it is read only
    /// this once.
    /// </summary>
    private void Lock()
    {
        Frame.Picture.Add(new Widget().Background(Theme.Outline.WithAlpha(0.6f)).Fill());
        Add(Kit.Icon(Icons.Lock, 130).Pin(Anchor.Right, -140, 0));
        _figures.Active = false;
        _texts.Add(Kit.Pill(Kit.Text(UnlockCondition, 32).Colored(Theme.Highlight)).AlignX(Align.Start));
    }

    private void OnTap()
    {
        if (IsLocked)
            ToastManager.Instance.Show(Refusal);
        else
            OnClickEnter();
    }
}
