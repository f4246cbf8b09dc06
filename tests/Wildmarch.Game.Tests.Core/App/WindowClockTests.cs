/*
 * Opens the catalogue's modal windows one after another over a paused staged battle and gathers
 * faults as text, asserting only at the end that there are none. For a window on show, a snapshot
 * of its own animations and one of the battle are taken, a few frames are stepped, and the live
 * objects are compared with both snapshots: the window's must have advanced, the battle's must not
 * have changed. The data a window opens with comes from a table of samples or, failing that, from
 * reflection over its data type. The battle must be started and paused before the first snapshot,
 * and a window must be closed before the next one opens.
 */
using System.Collections;
using System.Reflection;
using Wildmarch.Engine.Animation;
using Wildmarch.Screens.Battle;
using Wildmarch.Screens.Brands;
using Wildmarch.Screens.Challenges;
using Wildmarch.Screens.Chests;
using Wildmarch.Screens.Collectibles;
using Wildmarch.Screens.Equipment;
using Wildmarch.Screens.Events;
using Wildmarch.Screens.Gemstones;
using Wildmarch.Screens.Heroes;
using Wildmarch.Screens.HeroQuests;
using Wildmarch.Screens.Inventory;
using Wildmarch.Screens.Mail;
using Wildmarch.Screens.Mastery;
using Wildmarch.Screens.Offers;
using Wildmarch.Screens.Rewards;
using Wildmarch.Screens.Shop;
using Wildmarch.Screens.SkillTree;
using Wildmarch.Screens.Travel;
using Wildmarch.Tests.Battle.Flow;
using Wildmarch.Tests.Screens.Battle;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.App;

/// <summary>Every window over a paused battle: what it owns moves and waits, and the battle behind it stands still.</summary>
public sealed class WindowClockTests : OnScreenBattle
{
    // Enough frames for every entrance to be under way, and few enough for most to be still playing.
    private const int FRAMES_BEFORE_LOOK = 3;
    /// <summary>
    /// Frames stepped between taking a snapshot and comparing with it. At least one is needed, or
    /// everything that should move would be reported as standing still.
    /// </summary>
    private const int FRAMES_WATCHED = 4;
    /// <summary>
    /// The most frames given to one awaited condition. A window that needs more to open or close is
    /// reported as a fault.
    /// </summary>
    private const int SETTLE_FRAMES = 120;

    private static ScreenNavigator Navigator => ScreenNavigator.Instance;

    /// <summary>
    /// Faults are collected rather than asserted on the spot, so one run can report on many windows
    /// instead of ending at the first bad one.
    /// </summary>
    [Fact]
    public void Every_window_plays_over_a_paused_battle_which_stands_still()
    {
        Game.SignIn();
        Start(StagedBattle.Opponent());
        // Held until the method ends, so the one pause spans every window and is in force before
        // the first snapshot of the battle.
        using var pause = new GamePause();
        var faults = new List<string>();
        foreach (var (address, type) in Windows())
        {
            // The data is made only now, so whatever a sample changes in the player's data happens
            // just before its own window opens.
            ScreenNavigator.Open(address, WindowSamples.DataFor(address, type));
            // The list pattern takes the last modal in the stack as the one just opened. This
            // holds because the stack is emptied before the loop goes round again.
            if (!Settles(() => Navigator.Modals.Count > 0) || Navigator.Modals is not [.., var window])
            {
                faults.Add(
                    $"{address} did not open with {WindowSamples.Describe(address)}: "
                        + string.Join(" / ", Game.TakeErrors())
                );
                // Going on is possible here because no modal was left on the stack, so there is
                // nothing to close.
                continue;
            }
            // Once while it comes in, and once it is shown, when what it starts then is playing.
            GameLoop.RunFor(FRAMES_BEFORE_LOOK * GameLoop.FrameSeconds);
            faults.AddRange(Watch(address, window));
            // The result is not used: a window still loading after the full wait is watched all
            // the same.
            Settles(() => !Navigator.IsLoading);
            GameLoop.RunFor(FRAMES_BEFORE_LOOK * GameLoop.FrameSeconds);
            faults.AddRange(Watch(address, window));
            faults.AddRange(Game.TakeErrors().Select(error => $"{address}: {error}"));
            Navigator.PopAllModals();
            // Both conditions matter: the next turn takes any modal on the stack for its own
            // window, and it also waits on the loading flag.
            if (!Settles(() => Navigator.Modals.Count == 0 && !Navigator.IsLoading))
            {
                // The loop stops here, because a window left on the stack would satisfy the next
                // turn's wait at once and be watched under the wrong address.
                faults.Add($"{address} did not close");
                break;
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Takes both snapshots before stepping, then phrases what each comparison yields as a fault
    /// under the window's address. It moves the game on by the watched frames, so a second call
    /// sees a later stretch of the window's life.
    /// </summary>
    private static IEnumerable<string> Watch(string address, View window)
    {
        var battle = Battle.Read(window);
        var moving = Motion.Read(window);
        for (var frame = 0; frame < FRAMES_WATCHED; frame++)
            GameLoop.Step();
        // The collection expression runs the lazy iterators here and now. Returned unevaluated,
        // they would compare the snapshots with whatever state the game had reached when the
        // caller read them.
        return
        [
            .. moving.Stopped().Select(what => $"{address}: {what} stood still"),
            .. moving.Told().Select(what => $"{address}: {what} names the clock it would run on anyway"),
            .. battle.Moved().Select(what => $"{address}: the battle's {what} moved"),
        ];
    }

    /// <summary>
    /// Checks before each step, so a condition that already holds costs no frame. The check on
    /// return counts one that came true on the very last step, so the condition may be called twice
    /// for the same frame and should have no side effects.
    /// </summary>
    private static bool Settles(Func<bool> condition)
    {
        for (var frame = 0; frame < SETTLE_FRAMES && !condition(); frame++)
            GameLoop.Step();
        return condition();
    }

    /// <summary>
    /// Keeps the addresses whose class is known, is not abstract and descends from the generic
    /// modal base; the other addresses are passed over without a fault.
    /// </summary>
    private static IEnumerable<(string Address, Type Type)> Windows() =>
        Catalogue
            .Addresses.Select(address => (address, type: Catalogue.ClassOf(address)))
            .Where(pair => pair.type is { IsAbstract: false } type && IsWindow(type))
            .Select(pair => (pair.address, pair.type!));

    /// <summary>
    /// Climbs the base types until it meets a closed form of Modal&lt;&gt;, or runs out after
    /// object and answers false. A class derived from Modal&lt;SomeData&gt; is not generic itself,
    /// so the match comes one step up, at its base.
    /// </summary>
    private static bool IsWindow(Type? type) =>
        type is not null
        && (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Modal<>) || IsWindow(type.BaseType));

    /// <summary>Where each animation under a window stands, and what its waits count by.</summary>
    private sealed record Motion(
        List<(Tween Tween, float Elapsed)> Tweens,
        List<(ISkeletonView View, float Time)> Figures,
        List<Node> Clocked,
        List<WaitState> Waits
    )
    {
        /// <summary>
        /// Picks what can fairly be expected to move. A figure counts only if it is in the active
        /// tree and its first track has an unfinished clip. A wait needs both an owner under the
        /// window and a clock, which the later check relies on.
        /// </summary>
        public static Motion Read(View window) =>
            new(
                [
                    .. Tween
                        .All.Where(tween => tween.Target is Node node && node.IsUnder(window))
                        .Select(tween => (tween, tween.Elapsed)),
                ],
                [
                    .. window
                        .FindAll<ISkeletonView>()
                        .Where(view =>
                            ((Node)view).ActiveInTree
                            && view.Skeleton.Tracks[0] is { Clip: not null, IsComplete: false }
                        )
                        .Select(view => (view, view.Skeleton.Tracks[0].Time)),
                ],
                [.. window.FindAll<Node>().Where(node => node is ParticleSystem or ParticleWidget or SpriteAnimator)],
                [.. Wait.All.Where(wait => wait is { Owner: { } owner, Clock: not null } && owner.IsUnder(window))]
            );

        /// <summary>
        /// Rereads the live objects against the values kept. A tween read at 0.10 must now stand
        /// above 0.10; an equal value is a fault, unless the tween has ended or is paused.
        /// </summary>
        public IEnumerable<string> Stopped()
        {
            foreach (var (tween, elapsed) in Tweens)
                if (tween.IsActive && !tween.IsPaused && tween.Elapsed <= elapsed)
                    yield return $"a tween of {tween.Target}";
            // A track or skeleton whose speed is zero is meant to stand, so it is not reported.
            foreach (var (view, time) in Figures)
                if (
                    view.Skeleton.Tracks[0].Time <= time
                    && view.Skeleton.Tracks[0].Speed > 0
                    && view.Skeleton.Speed > 0
                )
                    yield return $"the figure {view}";
            // These nodes and the waits below are judged by their clock alone, with no progress
            // measured. The closing comma in the text lets the caller's "stood still" follow on as
            // one sentence.
            foreach (var node in Clocked)
                if (!node.Clock.IsReal)
                    yield return $"{node}, on game time,";
            foreach (var wait in Waits)
                if (!wait.Clock!.IsReal)
                    yield return $"a wait of {wait.Owner}, on game time,";
        }

        /// <summary>What a window owns goes by the window's clock without being told.</summary>
        public IEnumerable<string> Told()
        {
            // Only a clock set on the tween that equals its target's is reported; one that differs
            // has a purpose and passes. The cast holds because the snapshot kept only tweens whose
            // target is a node.
            foreach (var (tween, _) in Tweens)
                if (tween.OwnClock is { } clock && clock == ((Node)tween.Target!).Clock)
                    yield return $"a tween of {tween.Target}";
        }
    }

    /// <summary>Where the battle stands: its figures, its HUD's tweens and its characters.</summary>
    private sealed record Battle(
        double Now,
        List<(Tween Tween, float Elapsed)> Tweens,
        List<(ISkeletonView View, float Time)> Figures,
        List<(Node Node, Vector2 Place)> Places
    )
    {
        /// <summary>
        /// Leaves out what lies under the window, and takes tweens and figures only on the game
        /// clock, since others may rightly run during a pause. The hero and the enemies are
        /// recorded whatever their clock.
        /// </summary>
        public static Battle Read(View window) =>
            new(
                Time.Now,
                [
                    .. Tween
                        .All.Where(tween =>
                            tween.Target is Node node && !node.IsUnder(window) && tween.Clock == Clock.Game
                        )
                        .Select(tween => (tween, tween.Elapsed)),
                ],
                [
                    .. Stage
                        .Scene.FindAll<ISkeletonView>()
                        .Where(view => !((Node)view).IsUnder(window) && ((Node)view).Clock == Clock.Game)
                        .Select(view => (view, view.Skeleton.Tracks[0].Time)),
                ],
                [
                    .. HeadlessGame
                        .Entities.EnemyEntities.Cast<Node>()
                        .Append(Hero)
                        .Select(node => (node, node.WorldPosition)),
                ]
            );

        /// <summary>
        /// Compares exactly, with no tolerance, because under a pause even the smallest change is a
        /// fault. Only what was in the snapshot is checked, so a node added during the watched
        /// frames goes unnoticed.
        /// </summary>
        public IEnumerable<string> Moved()
        {
            if (Time.Now != Now)
                yield return "clock";
            foreach (var (tween, elapsed) in Tweens)
                if (tween.Elapsed != elapsed)
                    yield return $"tween of {tween.Target}";
            foreach (var (view, time) in Figures)
                if (view.Skeleton.Tracks[0].Time != time)
                    yield return $"figure {view}";
            foreach (var (node, place) in Places)
                if (node.WorldPosition != place)
                    yield return $"{node}";
        }
    }
}

/// <summary>
/// What a window is opened with in a test that opens them all: a sample here, or else its record made from its shortest
/// constructor with empty arguments. A window that cannot open so needs a sample.
/// </summary>
internal static class WindowSamples
{
    /// <summary>
    /// Holds factories rather than finished data, so configuration and player data are read when a
    /// window is opened, not when this class is first touched. The indexer form lets a later entry
    /// silently replace an earlier one with the same address.
    /// </summary>
    private static readonly Dictionary<string, Func<ModalData>> Samples = new()
    {
        [ModalId.ADS_VIEW_MODAL] = () => new AdsViewModalData(new("pet_gacha", EarnSource.PetGacha, null, null, null)),
        [BuyMoreTicketModal.ADDRESS] = () => BuyMoreTicketModalData.ForTower(),
        [ModalId.BuyTicketModal] = () =>
            new Wildmarch.Screens.Events.BuyTicketModalData(
                new(ResourceType.FishingEventBait, 0, 3),
                new(ResourceType.Gem, 0, 10),
                20,
                200,
                _ => true
            ),
        [ModalId.INSUFFICIENT_RESOURCE] = () =>
            new InsufficientResourceUpgradeModalData(
                Workbench.Gallery.Samples.Of(ResourceType.Gem, 60),
                Workbench.Gallery.Samples.Of(ResourceType.Gold, 900)
            ),
        [ModalId.EVENT_LIMITED_TIME_DETAIL_MODAL] = () => new EventTypeOneModalData(EventLimitedTimeType.PetEgg),
        [ModalId.EVENT_LIMITED_TIME_DETAIL_2_MODAL] = () => new EventTypeOneModalData(EventLimitedTimeType.GlowGrowth),
        [ModalId.PVP_ARENA_REWARDS] = () => new PvpArenaRewardsModalData(PvpRankType.Bronze, 1),
        [ModalId.SheetDiceEventModal] = () => new SheetDiceEventModalData(ButtonDiceEventType.Reward),
        [ModalId.REWARD_CHEST_SHOP] = () =>
            new RewardChestGachaModalData(Workbench.Gallery.Samples.Rewards(3), ResourceType.Gem, 1, 100, null),
        [ModalId.SKILL_TREE_SYSTEM_STAT_MODAL] = () =>
            new SkillTreeSystemStatInfoModalData(DataManager.Config.SkillTree_GetRewardsItems()[0].SystemStat),
        [ModalId.CHEST_REWARD_PREVIEW_MODAL] = () => new ChestRewardPreviewModalData(ChestOpening.Kinds[0]),
        [ModalId.CHEST_REWARDS_GACHA_MODAL] = () =>
            new ChestRewardsGachaModalData(
                ChestOpening.Kinds[0],
                [.. Workbench.Gallery.Samples.Rewards(3).Select(reward => new ChestFind(reward, IsNew: false))]
            ),
        [ModalId.EQUIPMENT_INFO] = () => new EquipmentInfoModalData(Weapon),
        [ModalId.GROW_PACK] = () =>
            new GrowPackModalData(TimeManager.NowInSeconds, DataManager.Config.GetGrowPackConfig().Items[0]),
        [ModalId.FLASH_SALE] = () => new FlashSaleModalData(DataManager.Config.GetIAPFlashSaleConfigItems()[0]),
        [ModalId.CHEST_INVENTORY_INFO_MODAL] = () => new ChestInventoryInfoModalData(ChestKind.Choice, 0),
        [ModalId.CHEST_INVENTORY_USE_MODAL] = () => new ChestInventoryUseModalData(ChestKind.Choice, 0, 1),
        [ModalId.MAIL_INFO_MODAL] = () =>
            new MailInfoModalData(
                new MailData { TitleKey = "beginner_mail_title", DescriptionKey = "beginner_mail_desc" }
            ),
        [ModalId.EQUIPMENT_DOWNGRADE] = () => new EquipmentDowngradeModalData(Weapon),
        [ModalId.HEROES_DOWNGRADE_MODAL] = () => new HeroDowngradeModalData(FirstHeroTable, FirstHero),
        [ModalId.HEROES_SKILL_INFO_MODAL] = () =>
            new HeroSkillInfoModalData(FirstHeroTable, FirstHero, FirstHeroTable.GetSkills(0).Keys.First()),
        [ModalId.ASSIGN_HERO_MODAL] = () =>
        {
            // The slot is filled first because the next line takes its quest as present. This
            // changes the local player data, not just the sample.
            DataManager.Local.FillHeroQuestOnSlot(0);
            return new AssignHeroModalData(DataManager.Local.GetHeroQuestOnSlot(0)!, null);
        },
        [ModalId.HERO_INFO] = () => new HeroInfoModalData(DataManager.Local.GetHeroSelectedData()!),
        [ModalId.POPUP_SELECT_QUANTITY] = () =>
            new PopupSelectQuantityModalData(
                "speed_up",
                null,
                ResourceType.HeroQuestSpeedUpTicket,
                3,
                _ => "",
                _ => { }
            ),
        [ModalId.MASTERY_UPGRADE_MODAL] = () =>
            new MasteryUpgradeModalData(DataManager.Config.GetMasteryConfigItems()[0]),
        [ModalId.GemstoneListModal] = () => new GemstoneListModalData(SomeGemstone, GemstoneClassType.None),
        [ModalId.GemstoneMergeModal] = () => new GemstoneMergeModalData(null, [SomeGemstone]),
        [ModalId.GemstoneInfoModal] = () => new GemstoneInfoModalData(SomeGemstone),
        [ModalId.GemstoneGachaRateModal] = () => new GemstoneGachaRateModalData(0),
        [ModalId.ARTIFACT_INFO_MODAL] = () => new ArtifactInfoModalData(2),
        [ModalId.ARTIFACT_SKILL_INFO_MODAL] = () => new ArtifactSkillInfoModalData(2),
        [ModalId.GLOW_INFO_MODAL] = () => new GlowInfoModalData(7002),
        [ModalId.GLOW_SKILL_INFO_MODAL] = () => new GlowSkillInfoModalData(7002),
        [ModalId.BRAND_INFO] = () => new BrandInfoModalData(BrandType.BrandPet, FirstBrandPet),
        [ModalId.BRAND_DOWNGRADE] = () => new BrandDowngradeModalData(BrandType.BrandPet, FirstBrandPet, null),
        [ModalId.BRAND_GACHA_RATE] = BrandRateRows.Data,
        [ModalId.POPUP_MODAL_REWARD_BRAND] = () =>
            new PopupRewardBrandModalData(
                new BrandDraw([.. Workbench.Gallery.Samples.Rewards(3)], [true, false, true], 1)
            ),
        [ModalId.CHEST_BRAND_INVENTORY_INFO_MODAL] = () => new ChestInventoryInfoModalData(ChestKind.Brand, 0),
        [ModalId.CHEST_BRAND_INVENTORY_USE_MODAL] = () => new ChestInventoryUseModalData(ChestKind.Brand, 0, 1),
        [ModalId.UnlockModal] = () => new UnlockModalData("", GemstoneBench.Row(2).BuyRequired, () => false),
        [ModalId.COLLECTIBLE_INFO] = () => new CollectibleInfoModalData(FirstCollectible.FragmentId, isPreview: true),
        [ModalId.COLLECTIBLE_SET_PREVIEW] = () =>
            new CollectibleSetPreviewModalData(
                FirstCollectible.CollectibleSetType,
                CollectibleSets.Members(FirstCollectible.CollectibleSetType),
                CollectibleSets.Bonuses(FirstCollectible.CollectibleSetType)
            ),
        [ModalId.PACK_STORE] = () =>
        {
            // The pack is kept in a local so that the price text belongs to the same pack the
            // window shows.
            var pack = DataManager.Config.ShopPacks[0];
            return new PackStoreModalData(pack, new LocalPackStore().GetPriceText(pack));
        },
        [ModalId.SelectResourceModal] = () =>
            new SelectResourceModalData("", "", [new(ResourceType.PlantHarvestSeedNormal, 0, 3)], _ => { }),
        [ModalId.ConfirmSellPlantHarvestModal] = () =>
            new ConfirmSellPlantHarvestModalData(
                new(ResourceType.PlantHarvestCrops, DataManager.Config.GetPlantHarvestCropsConfigItems()[0].CropsId, 5),
                1,
                _ => { }
            ),
        [ModalId.REWARD_CAMPAIGN] = () =>
            new RewardCampainModalData(GameModeType.Default, true, 30, CampaignRewards.Nothing(), null),
        [ModalId.REWARD_CAMP] = () => new RewardCampModalData(new CampingBonus([], [], 0), [], 0),
        [ModalId.DATA_SELECTOR] = () =>
        {
            // The save is run through the game loop before the data is returned, and so before the
            // window opens. The data itself carries nothing.
            GameLoop.Run(PlayerService.Instance.Save(true));
            return new ModalData();
        },
    };

    /// <summary>
    /// Takes the first gemstone the player has, and adds a rare one only when there is none. It is
    /// worked out anew at each use, so reading it can change the player's data.
    /// </summary>
    private static UserGemstoneData SomeGemstone =>
        DataManager.Local.UserGemstoneData.FirstOrDefault()
        ?? DataManager.Local.AddGemstone(ResourceType.Gemstone, 1, RarityType.Rare)!;

    /// <summary>
    /// Needs at least one configured item, as does the brand pet below; an empty list throws while
    /// the sample is being made.
    /// </summary>
    private static CollectibleFragmentConfigItem FirstCollectible =>
        DataManager.Config.GetCollectibleFragmentItems()[0];

    private static int FirstBrandPet => DataManager.Config.GetBrandPetConfigItems()[0].Id;

    /// <summary>
    /// This is the selected hero, whatever its place in any list. One must be selected by the time
    /// a sample reads it.
    /// </summary>
    private static UserHeroFragmentData FirstHero => DataManager.Local.GetHeroSelectedData()!;

    /// <summary>
    /// Looked up by the selected hero's id, so samples that pass both give a window a matching
    /// pair.
    /// </summary>
    private static HeroConfigItem FirstHeroTable => DataManager.Config.Hero(FirstHero.Id);

    /// <summary>
    /// The player must own at least one weapon for the samples that use this.
    /// </summary>
    private static EquipmentData Weapon => DataManager.Local.GetEquipmentDataBySlotType(EquipmentType.Weapon)[0];

    /// <summary>
    /// Words for the fault of a window that did not open, telling the reader whether to mend a
    /// sample or write one. It asks the same table as the method below, so the two agree.
    /// </summary>
    public static string Describe(string address) =>
        Samples.ContainsKey(address) ? "its sample" : "made-up data, and needs a sample in WindowSamples";

    public static ModalData DataFor(string address, Type window)
    {
        if (Samples.TryGetValue(address, out var sample))
            return sample();
        var type = DataType(window);
        if (type == typeof(ModalData))
            return new ModalData();
        // Only public constructors are considered, and a type with none throws here. With
        // constructors of three and one parameters, the one with one is used.
        var constructor = type.GetConstructors().OrderBy(made => made.GetParameters().Length).First();
        return (ModalData)constructor.Invoke([.. constructor.GetParameters().Select(Default)]);
    }

    /// <summary>
    /// Climbs to the closed Modal&lt;&gt; and returns its type argument, so a window two steps
    /// below Modal&lt;SomeData&gt; still yields SomeData. The window must descend from
    /// Modal&lt;&gt;, or the climb runs past object and fails; the test's own filter ensures that.
    /// </summary>
    private static Type DataType(Type window) =>
        window.IsGenericType && window.GetGenericTypeDefinition() == typeof(Modal<>)
            ? window.GetGenericArguments()[0]
            : DataType(window.BaseType!);

    /// <summary>
    /// The order of cases matters: a default declared on the parameter comes before any made-up
    /// value, and null is what remains when no case fits.
    /// </summary>
    private static object? Default(ParameterInfo parameter)
    {
        if (parameter.HasDefaultValue)
            return parameter.DefaultValue;
        var type = parameter.ParameterType;
        if (type == typeof(string))
            return "";
        // Gives the zeroed value, such as 0 or false; for a nullable value type this call returns
        // null.
        if (type.IsValueType)
            return Activator.CreateInstance(type);
        // One List<T> of the same element type can be assigned to all four of these, so an empty
        // one serves for each. Other generic types, such as dictionaries, fall through to null.
        if (
            type.IsGenericType
            && type.GetGenericTypeDefinition() is var open
            && (
                open == typeof(List<>)
                || open == typeof(IReadOnlyList<>)
                || open == typeof(IEnumerable<>)
                || open == typeof(IList<>)
            )
        )
            return Activator.CreateInstance(typeof(List<>).MakeGenericType(type.GetGenericArguments()));
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        // Classes, delegates and other interfaces get null even where the parameter is not marked
        // nullable. A window that cannot open with that needs an entry in the samples.
        return null;
    }
}
