/*
 * Shows the shared building blocks of the screens outside any real screen, filled with sample
 * data. Sheet and Box make the entries: both boot a late game first and only then build their
 * widgets, because cells and counters read the config and the player's data. Sheet shows whatever
 * widget its builder returns, while Box places one cell on the page and opens an info box on it.
 * Loaded lets a cell be created and filled inside a layout expression.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>The cells, counters and info boxes that screens are built from.</summary>
public sealed class CommonGallery : IGallery
{
    /// <summary>
    /// With the six columns of Resources this makes eight full rows.
    /// </summary>
    private const int CELLS_PER_SHEET = 48;

    /// <summary>
    /// Distinct is there because GetValues repeats a value that has two names in the enum. With 100
    /// types, Chunk gives pages of 48, 48 and 4, named from resources-1 to resources-3, since page
    /// counts from 0.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Enum.GetValues<ResourceType>()
                .Distinct()
                .Chunk(CELLS_PER_SHEET)
                .Select(
                    (types, page) =>
                        Sheet($"resources-{page + 1}", () => Resources(types)) with
                        {
                            Width = 1080,
                            IsSheet = true,
                        }
                ),
            Sheet("cells", Cells),
            Sheet("card-names", CardNames),
            Sheet("counters", Counters),
            Box(
                "plain",
                Anchor.TopRight,
                box => box.Show(new(Samples.LongName, Tr("purchase_more_gems"), RarityType.Legend))
            ),
            Box(
                "brand",
                Anchor.Left,
                box =>
                    box.ShowBrand(
                        new(
                            "Brand",
                            Tr("purchase_more_gems"),
                            Samples.Of(ResourceType.BrandHeroFragment),
                            RarityType.Mythic
                        )
                    )
            ),
            Box("rewards", Anchor.Bottom, box => box.ShowReward(new("", "", Samples.Rewards(9)))),
            Box(
                "collectible",
                Anchor.BottomRight,
                box => box.ShowCollectible(new("", "", Samples.Of(ResourceType.Collectible), RarityType.Epic))
            ),
        ];

    /// <summary>
    /// Takes a function and not a finished widget, so that nothing is built until the game has
    /// booted.
    /// </summary>
    private static GalleryEntry Sheet(string name, Func<Widget> build) =>
        new(
            $"common-{name}",
            game =>
            {
                game.BootLateGame();
                Sheets.Show(build());
            }
        );

    /// <summary>
    /// The anchor decides where on the page the cell stands, so the entries between them show the
    /// box opening from different sides and corners.
    /// </summary>
    private static GalleryEntry Box(string name, Anchor place, Action<InfoBoxElement> show) =>
        new(
            $"common-box-{name}",
            game =>
            {
                game.BootLateGame();
                // The cell is put on the page before the box is made from it, so that the box has
                // a placed cell to open beside.
                var cell = new ReturnResourcesObj(Samples.Of(ResourceType.Gem)).Aligned(place);
                Sheets.Show(cell.Margin(40, 300));
                show(new InfoBoxElement(cell));
            }
        );

    /// <summary>
    /// Each cell carries the name of its enum value, so that a wrong or missing icon can be traced
    /// to its type. The names differ a lot in length, hence the small MinSize.
    /// </summary>
    private static Widget Resources(ResourceType[] types) =>
        Grid(
                6,
                types.Select(type =>
                    Column(
                            new ReturnResourcesObj(Samples.Of(type)),
                            new Label($"{type}", new(20, Color.White) { MinSize = 8 })
                        )
                        .Gap(8)
                )
            )
            .Gap(8, 44);

    /// <summary>
    /// Runs load on the cell and gives back the same cell. The load methods are called for their
    /// effect, so without this each cell would need a variable and a statement of its own. T keeps
    /// the cell's own type, which lets the lambda call methods that a plain Widget lacks.
    /// </summary>
    private static T Loaded<T>(T cell, Action<T> load)
    {
        load(cell);
        return cell;
    }

    /// <summary>The longest names of the cards, on the tall card of the heroes' list and on the small card of a set.</summary>
    private static Widget CardNames()
    {
        // Length is counted in characters of the translated or configured name that GetName gives,
        // not in drawn width. ToList fixes the choice, so both rows below show the same three
        // cards.
        var cards = DataManager
            .Config.GetCardBuffConfig()
            .Items.OrderByDescending(card => card.GetName().Length)
            .Take(3)
            .ToList();
        return Column(
                Row(cards.Select(card => Loaded(new CellCardBuff(), cell => cell.Load(card, 1)))).Gap(12),
                Row(cards.Select(card => Loaded(new CellAbilities(), cell => cell.LoadUI(card)))).Gap(12)
            )
            .Gap(24);
    }

    /// <summary>
    /// One sheet with a sample of each kind of cell, in states that are hard to meet together in
    /// play: a huge amount, a notice, a tick, a lock, a rate and a cooldown.
    /// </summary>
    private static Widget Cells()
    {
        var config = DataManager.Config;
        // The first card of each of up to three rarities, in the order of the config. At least one
        // is needed, as cards[0] is used below.
        var cards = config.GetCardBuffConfig().Items.DistinctBy(card => card.Rarity).Take(3).ToList();
        var gear = config.GetEquipmentConfigItems()[0].Id;
        // The groups run from resource cells through gear, gemstone and skill cells to heroes,
        // cards and stat rows. The heroes are every third one in the table, at positions 0, 3, 6
        // and 9, so that four cells reach further into the roster than its first four rows.
        return Column(
                Wrap(
                    Loaded(
                        new ReturnResourcesObj(Samples.Of(ResourceType.Gold, Samples.HugeAmount)),
                        cell => cell.SetNotiResource(true)
                    ),
                    Loaded(new CellReward(), cell => cell.LoadReward(Samples.Of(ResourceType.Gem), showTick: true)),
                    Loaded(
                        new ReturnResourcesObj(Samples.Of(ResourceType.HeroFragment)),
                        cell => cell.SetLockResource(true)
                    ),
                    Loaded(new FirstClearReturnResourcesObj(), cell => cell.Init(Samples.Of(ResourceType.Energy))),
                    Loaded(
                        new ReturnResourcesObjRate(Theme.SmallCellSize),
                        cell => cell.Init(Samples.Of(ResourceType.PetFragment), 12.5f)
                    )
                ),
                Wrap(
                    Loaded(
                        new CellEquipment(),
                        cell =>
                            cell.LoadEquipment(
                                new EquipmentData(gear, 120, config.GetEquipmentRatityLevelMax()) { IsEquipped = true }
                            )
                    ),
                    Loaded(
                        new CellEquipment(),
                        cell => cell.LoadEquipmentResource(EquipmentType.Ring, RarityType.Epic, 3)
                    ),
                    Loaded(new CellGemstone(), cell => cell.Init(Samples.Of(ResourceType.Gemstone))),
                    Loaded(new CellSkill(), cell => cell.Load(config.Hero("1001").StarBonus[0].Skill, 0, 3)),
                    Loaded(new CellCardBuffCooldown(), cell => cell.Load(cards[0], 2))
                ),
                Row(
                        config
                            .GetHeroFragmentItems()
                            .Where((_, index) => index % 3 == 0)
                            .Take(4)
                            .Select(hero => Loaded(new CellHero(), cell => cell.LoadHero(hero.FragmentId)))
                    )
                    .Gap(12),
                Row(cards.Select(card => Loaded(new CellCardBuff(), cell => cell.Load(card, 1)))),
                Row(
                    Loaded(new CellAbilities(), cell => cell.LoadUI(cards[0])),
                    Kit.Sheet(
                            Loaded(new CellStatBonus(), ShowBonus),
                            Loaded(new StarPanelCollectibleSelect(), stars => stars.Init(7))
                        )
                        .Grow()
                )
            )
            .Gap(40)
            .Padding(0, 30);

        // A named function because the cell takes two calls, and the text is shown only after the
        // bonus is loaded. The value is a fraction: 0.125 is an eighth.
        static void ShowBonus(CellStatBonus cell)
        {
            cell.Load(new BuffStatItem(StatType.AttackDamage, 0.125f), 0);
            cell.ShowText();
        }
    }

    /// <summary>
    /// Needs a booted game, because it reads the player's resources, and it changes that player:
    /// the energy is spent before the counters are built.
    /// </summary>
    internal static Widget Counters()
    {
        // Removes exactly the amount held, so 30 energy would lose 30 and the energy counter is
        // drawn at zero.
        DataManager.Local.RemoveResource(
            new ResourceData(ResourceType.Energy, 0, DataManager.Local.GetResource(ResourceType.Energy, 0)),
            default
        );
        var countdown = new TimeRemainElement();
        // The end is given as a moment, not a duration: 100,000 seconds from now is 1 day, 3
        // hours, 46 minutes and 40 seconds, enough to show a countdown longer than a day.
        countdown.SetTimeRemain(TimeManager.NowInSeconds + 100_000);
        // Counters that follow the player's own data come first, then costs with a set price, then
        // figures and the level-up banner. The two upgrade buttons differ in price and in
        // ShowCurrent, so that a short cost can be compared with the widest one.
        return Column(
                Row(
                    new EnergyResourceElement(),
                    new ResourceElement(ResourceType.Gem, openShop: true),
                    new UnlimitResourceElement(ResourceType.Gold)
                ),
                Row(
                    new GoldTicketResourceElement(),
                    new BarResourceElement(ResourceType.Hammer),
                    new PlayerExpResourceElement()
                ),
                Row(
                        new PlayerPowerElement(),
                        Loaded(new UIPower(), power => power.OnPowerUpdated()),
                        countdown.InPill()
                    )
                    .Gap(40),
                Row(
                    Kit.PrimaryButton("upgrade", () => { }).WithDetail(Cost(new(), 25_000)),
                    Kit.PrimaryButton("upgrade", () => { })
                        .WithDetail(Cost(new() { ShowCurrent = true }, Samples.HugeAmount))
                ),
                Cost(new ResourceElementRequireProgress(), Samples.HugeAmount),
                Row(
                    Figure(new HeroUI(), "1001"),
                    Figure(new PetUI(), "5017"),
                    Figure(new EnemyUI(), "3001"),
                    Figure(new GlowUI(), "7001")
                ),
                Loaded(new LevelUpActivity(), banner => banner.Init(37))
            )
            .Gap(50);

        // Typed as the base class, so that the plain cost and the one with a progress bar are
        // loaded the same way; the lambda ignores its argument because it is the same object as
        // cost.
        static Widget Cost(ResourceElementRequire cost, long gold) =>
            Loaded(cost, _ => cost.LoadResource(Samples.Of(ResourceType.Gold, gold)));

        // The pet, enemy and glow figures are passed as HeroUI too, so one helper serves all four.
        // The size is set before Init loads the figure with the given id.
        static Widget Figure(HeroUI figure, string id) => Loaded(figure.Size(240), _ => figure.Init(id));
    }
}
