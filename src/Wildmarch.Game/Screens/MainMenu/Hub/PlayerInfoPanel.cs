namespace Wildmarch.Screens.MainMenu;

/// <summary>The player's portrait, which opens their profile, with their name, title and hero.</summary>
public sealed class PlayerInfoPanel : Row
{
    private const float NAMES_WIDTH = 660;
    private const float HERO_NAME_WIDTH = 148;

    private readonly PlayerAvatarPanel _avatar = new();
    private readonly Label _playerNameText = Kit.Text(size: 34).Left();
    private readonly Label _titlePlayer = Kit.Text(size: 30).Left().Colored(Theme.Highlight);
    private readonly Label _heroNameText = Kit.Badge("", Theme.Chrome).Padding(6, 2).MinWidth(HERO_NAME_WIDTH);
    private readonly Widget _portrait;

    public PlayerInfoPanel()
    {
        _portrait = Stack(_avatar.Centered(), _heroNameText.Pin(Anchor.Bottom, 0, 24));
        this.Aligned(Anchor.TopLeft)
            .Height(164)
            .AlignItems(Align.Start)
            .With(
                Kit.Tappable(_portrait, () => ScreenNavigator.Open(ModalId.PROFILE)).Named("profile"),
                Stack(Kit.Pill(_playerNameText, _titlePlayer).Gap(20).MaxWidth(NAMES_WIDTH).Aligned(Anchor.BottomLeft))
                    .Width(NAMES_WIDTH)
                    .AlignY(Align.End)
            );
    }

    private static LocalDataManager Local => DataManager.Local;

    public void UpdateContent()
    {
        _avatar.UpdateContent();
        _playerNameText.Text = Local.CurrentName;
        _heroNameText.Text = Local.GetHeroSelected() is { } hero ? Tr(ResourceTypeExtensions.GetHeroNameKey(hero)) : "";
        // A long name widens the portrait's place, and the player's names move over for it, where it shrank under
        // reading size: "Captain Brine" does not fit under the portrait.
        _portrait.MinWidth(Math.Max(HERO_NAME_WIDTH, _heroNameText.Measure(new(float.PositiveInfinity)).X));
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
    }
}
