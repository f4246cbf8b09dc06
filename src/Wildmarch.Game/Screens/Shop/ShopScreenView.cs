/*
 * Keeps the shop's pages stacked in one clipped area and shows one at a time under the tab bar.
 * Show hides them all, then opens the page that its argument maps to; a tap on a tab slides the
 * old page out and the new one in. Both ways end in OpenSubScreen, which keeps CurrentPage, the
 * visible page and the lit tab in step.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>The shop's pages, from left to right.</summary>
public enum ButtonShopType
{
    /// <summary>
    /// The values index both _pages and the tabs, so a page must keep the same place in all three.
    /// The names count too: Package becomes the tab name shop_tab_package, which is also its
    /// localization key.
    /// </summary>
    Summon = 0,
    Package = 1,
    Limit = 2,
    Resource = 3,
}

/// <summary>The Shop tab: four pages under a row of tabs. It is shown with an <see cref="OpenShopType"/>, or with nothing.</summary>
[Template(ScreenId.SHOP_PAGE)]
public sealed class ShopScreenView : ScreenView<ScreenViewData>
{
    private const float GOLD_SCROLL_OFFSET = 1000;

    private readonly ShopSubScreen[] _pages =
    [
        new SummonShopSubScreen(),
        new PackageShopSubScreen(),
        new LimitShopSubScreen(),
        new ResourceShopSubScreen(),
    ];
    /// <summary>
    /// Null until Build has run, so OnLocalizeChanged and OpenSubScreen must come after it.
    /// </summary>
    private TabBar _tabs = null!;

    public ButtonShopType CurrentPage { get; private set; }

    public override Task Show(object? arg = null)
    {
        var shown = base.Show();
        foreach (var page in _pages)
            page.Hide(SubScreenAnimateType.None);

        // Null, or an argument of another type, gives no section: the Summon page opens and its
        // scroll is left alone.
        var section = arg as OpenShopType?;
        OpenSubScreen(PageOf(section), SubScreenAnimateType.None);
        if (section is not null)
            _pages[(int)CurrentPage].ScrollTo(section == OpenShopType.Gold ? GOLD_SCROLL_OFFSET : 0);
        return shown;
    }

    public override void OnLocalizeChanged()
    {
        foreach (var tab in _tabs.Tabs)
            tab.Caption.Text = Tr(tab.Name);
    }

    protected override Widget Build()
    {
        _tabs = new TabBar(index => OnClickSwitchButton((ButtonShopType)index));
        foreach (var (index, page) in _pages.Index())
            _tabs.AddTab($"shop_tab_{(ButtonShopType)index}".ToLowerInvariant()).WithRedDot(page.Dots);
        var awning = new Image("shop/awning") { Fit = ImageFit.Stretch }.Height(84);
        return Column(awning, _tabs.Padding(28, 12), Stack(_pages).Grow().Clip()).Gap(0);
    }

    private static ButtonShopType PageOf(OpenShopType? section) =>
        section switch
        {
            OpenShopType.Gem or OpenShopType.Gold => ButtonShopType.Resource,
            OpenShopType.EggPet or OpenShopType.BlackMarket => ButtonShopType.Limit,
            OpenShopType.Package => ButtonShopType.Package,
            _ => ButtonShopType.Summon,
        };

    private void OnClickSwitchButton(ButtonShopType type)
    {
        if (type == CurrentPage)
            return;
        // From Summon (0) to Limit (2) the direction is Left: Summon leaves towards minus one
        // canvas width, while Limit starts at plus one and moves to 0.
        var direction = type < CurrentPage ? SubScreenAnimateType.Right : SubScreenAnimateType.Left;
        _pages[(int)CurrentPage].Hide(direction);
        OpenSubScreen(type, direction);
    }

    private void OpenSubScreen(ButtonShopType type, SubScreenAnimateType direction)
    {
        CurrentPage = type;
        _pages[(int)type].Show(direction);
        _tabs[(int)type].SetWithoutNotify(true);
    }
}
