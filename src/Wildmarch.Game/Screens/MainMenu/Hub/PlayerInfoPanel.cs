namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// The player's portrait, which opens their profile, with their name and title, and apart from them the hero they
/// fight with.
/// </summary>
public sealed class PlayerInfoPanel : Row
{
    private const float NAMES_WIDTH = 660;
    private const float HERO_ICON_SIZE = 52;
    private const float LINE_GAP = 12;
    private const float NAME_GAP = 18;
    private const float NAMES_PADDING = 18;
    private const string HERO_ICON = "menu/heroes";

    /// <summary>The corners of the pill while the title stands under the name, which a round end would leave out.</summary>
    private const float TWO_LINES_RADIUS = 24;

    private const float TWO_LINES_PADDING = 6;

    private static readonly Box TwoLinesPill = Theme.Pill with { Radius = TWO_LINES_RADIUS };

    private readonly PlayerAvatarPanel _avatar = new();
    private readonly Label _playerNameText = Kit.Text(size: 34).Left();
    private readonly Label _titlePlayer = Kit.Text(size: Theme.SmallText).Left().Colored(Theme.Highlight);
    private readonly Label _heroNameText = Kit.Text(size: 30).Left();
    private readonly Row _nameLine;
    private readonly Column _nameLines;
    private readonly Row _hero;
    private readonly Row _namesPill;

    public PlayerInfoPanel()
    {
        _nameLine = Row(_playerNameText, _titlePlayer).Gap(NAME_GAP);
        _nameLines = Column(_nameLine).Gap(0).AlignItems(Align.Start);
        // The hero's name has a pill of its own behind the heroes' badge: under the portrait it read as the
        // portrait's caption, and beside a player named after a hero nobody could tell which name was whose.
        _hero = Kit.Pill(Kit.Icon(HERO_ICON, HERO_ICON_SIZE), _heroNameText).Padding(12, 4, 18, 4);
        _namesPill = Kit.Pill(_nameLines).Padding(NAMES_PADDING, 2);
        var line = Row(_namesPill, _hero).Gap(LINE_GAP).MaxWidth(NAMES_WIDTH).Aligned(Anchor.BottomLeft);
        this.Aligned(Anchor.TopLeft)
            .Height(164)
            .AlignItems(Align.Start)
            .With(
                Kit.Tappable(_avatar, () => ScreenNavigator.Open(ModalId.PROFILE)).Named("profile"),
                Stack(line).Width(NAMES_WIDTH).AlignY(Align.End)
            );
    }

    private static LocalDataManager Local => DataManager.Local;

    public void UpdateContent()
    {
        _avatar.UpdateContent();
        _playerNameText.Text = Local.CurrentName;
        _heroNameText.Text = Local.GetHeroSelected() is { } hero ? Tr(ResourceTypeExtensions.GetHeroNameKey(hero)) : "";
        FitTitle();
    }

    protected override void OnCreated()
    {
        this.Listen<HeroSelectedMessage>(_ => UpdateContent());
        this.OnGameState(UpdateContent, GameStateEventType.ProfileChanged);
        // The panel stays up while the skill tree grows, so it is never enabled anew for a new title.
        this.OnGameState(SetTitle, GameStateEventType.PowerChanged);
    }

    protected override void OnEnabled()
    {
        UpdateContent();
        SetTitle();
    }

    private void SetTitle()
    {
        if (DataManager.Config.SkillTree_GetTitleByLevel(Local.GetLevelSkillTree()) is { Length: > 0 } key)
            _titlePlayer.Text = Tr(key);
        FitTitle();
    }

    /// <summary>
    /// The title follows the player's name on its line, and goes under it when the line would not leave the hero's
    /// name its room, as the last titles do.
    /// </summary>
    private void FitTitle()
    {
        var oneLine = NAMES_PADDING * 2 + Natural(_playerNameText) + NAME_GAP + Natural(_titlePlayer);
        var fits = oneLine + LINE_GAP + Natural(_hero) <= NAMES_WIDTH;
        _titlePlayer.SetParent(fits ? _nameLine : _nameLines);
        _namesPill.Background(fits ? Theme.Pill : TwoLinesPill).Padding(NAMES_PADDING, fits ? 2 : TWO_LINES_PADDING);
    }

    private static float Natural(Widget widget) => widget.Measure(new(float.PositiveInfinity)).X;
}
