namespace Wildmarch.Screens.Heroes;

/// <param name="heroIdSelected">The hero chosen already, left out of the list; null leaves none out.</param>
/// <param name="inputHeroes">The heroes to offer; null offers every hero that the player has met.</param>
/// <param name="heroIdSelectCallback">Receives the chosen hero's id.</param>
public sealed class HeroSecretSelectModalData(
    string? heroIdSelected,
    string[]? inputHeroes,
    Action<string>? heroIdSelectCallback,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public string? HeroIdSelected { get; } = heroIdSelected;

    public string[]? InputHeroes { get; } = inputHeroes;

    public Action<string>? HeroIdSelectCallback { get; } = heroIdSelectCallback;
}

/// <summary>Offers heroes to choose one from, such as the hero of a secret offer; a tap on one chooses it.</summary>
[Template(ModalId.HERO_SECRET_SELECT_MODAL_DATA)]
public sealed class HeroSecretSelectModal : Modal<HeroSecretSelectModalData>
{
    private readonly Grid _heroes = Grid(4).Gap(16).Balanced().Justify(Align.Center);

    protected override Widget Build() =>
        Kit.Window(
            "hero_secret_select_title",
            Kit.Caption(Tr("hero_secret_select_desc")).Centered(),
            Scroll(_heroes.Padding(10)).MaxHeight(1100)
        );

    protected override void Initialize(HeroSecretSelectModalData data)
    {
        var ids = data.InputHeroes ?? [.. DataManager.Local.HeroFragments.Select(hero => hero.Id)];
        // Every opening lists the heroes afresh, so that none is shown twice.
        _heroes.ShowItems(
            ids.Where(id => id != data.HeroIdSelected && DataManager.Config.GetHeroFragmentItem(id) is not null),
            () => new HeroSecretSelectItem(),
            (cell, id) => cell.Init(id, OnSelectHeroItem)
        );
    }

    private void OnSelectHeroItem(string heroId)
    {
        if (IsClosing)
            return;
        Data.HeroIdSelectCallback?.Invoke(heroId);
        Close();
    }
}

/// <summary>A hero to choose: portrait in its rarity's frame, with the mark of its group.</summary>
public sealed class HeroSecretSelectItem : ItemCell
{
    private readonly Image _group = Kit.Icon(size: 56).Pin(Anchor.TopLeft, -6, -6);
    private readonly Label _name = Kit.Text(size: Theme.SmallText).Pin(Anchor.Bottom, 0, 8);
    private Action<string>? _onSelect;

    public HeroSecretSelectItem()
        : base(Theme.CellSize + 50)
    {
        this.With(_group, _name);
        this.OnClick(() => _onSelect?.Invoke(HeroFragmentId));
    }

    public string HeroFragmentId { get; private set; } = "";

    public void Init(string heroFragmentId, Action<string> onSelectCallback)
    {
        (HeroFragmentId, _onSelect) = (heroFragmentId, onSelectCallback);
        var row = DataManager.Config.GetHeroFragmentItem(heroFragmentId);
        Active = row is not null;
        if (row is null)
            return;
        Name = $"secret_hero_{heroFragmentId}";
        Frame.Rarity = row.RarityType;
        Frame.Icon.Sprite = SpriteAssetsLoader.GetHeroIcon(heroFragmentId);
        _group.SetSprite(HeroesLook.GroupOf(row.GroupType));
        _group.Active = row.GroupType != HeroGroupType.None;
        _name.Text = HeroesLook.NameOf(heroFragmentId);
    }
}
