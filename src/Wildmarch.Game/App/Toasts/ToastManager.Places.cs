namespace Wildmarch.App;

public sealed partial class ToastManager
{
    // The top bar's balances, which stand over a window's backdrop, stay readable; the tabs lie dimmed under it.
    private const float TOP_CLEAR = 180;
    private const float BOTTOM_CLEAR = 40;
    private const float GAP_TO_WINDOW = 20;

    // How fast a toast slides clear of a window come up over it, in canvas units a second.
    private const float SLIDE_SPEED = 4000;

    // Just above or below a window, a toast stands clear of the frame's lip and of its own shadow, or it reads as
    // touching the window.
    private const float GAP_TO_FRAME = 36;

    // A window that leaves no band free, a page or a tall paper, has its title band at its top edge. A toast that finds
    // no room beside the window takes the band its title and content leave free over its edges, or a page's footer
    // beside its buttons, made small enough to fit though never below reading size; a page with a place of its own for
    // toasts has them there; only a page that leaves none of these has it in its header right of its title, or just
    // under the header.
    private const float TITLE_BAND = 130;

    // A window whose top is art, a victory's trophy or a reveal's rays, has no title band to lend, and its art reaches
    // beyond its frame and drops into place as it opens. A toast takes the larger band that the art leaves free above
    // or below it as the art stands, made small enough to fit; where not even a line at reading size fits there, as
    // while the art still plays in at its largest, new toasts wait until it leaves room or the window goes.
    private const float LEAST_BAND = ONE_LINE_TOAST * Theme.SmallText / TOAST_TEXT;
    private const float ONE_LINE_TOAST = 96;
    private const float TOAST_TEXT = 40;

    // The light behind a window's prize is drawn as part of it: a toast that stood on the light, just under the window's
    // last button, would read as the window's own. Where the light leaves room above or below it, the toast stands
    // there, clear of the light; where it leaves none, the toast keeps to the art alone, over the light's fading edge.

    // Once its art has played in, a window's reach is taken as settled.
    private const float ART_PLAYS_IN_SECONDS = 1.2f;

    private readonly Widget[] _followers;
    private ToastGround? _ground;

    // Reused by the placing of every frame, which allocates nothing.
    private static readonly List<(float Start, float End)> s_footerTaken = [];
    private readonly Dictionary<Widget, Vector2> _homes = [];
    private readonly Dictionary<Widget, Toast> _showing = [];

    // For each place whose toast stands, the window on top as it was placed and the windows open then; a toast whose
    // window closes under it stays where it stood, and one that a new window comes over slides clear of it.
    private readonly Dictionary<Widget, (View? Top, List<View> Open)> _placedUnder = [];
    private readonly HashSet<Widget> _sliding = [];
    private readonly HashSet<Widget> _kept = [];

    // The clear ground between the bars, less the heads of the windows beneath the top one, for the toast being placed.
    private float _clearTop = TOP_CLEAR;
    private float _clearBottom = float.PositiveInfinity;
    private bool _isOverHead;

    private View? _topSeen;
    private float _topFor;
    private bool _isHeadedByTitle;
    private Widget? _frameSeen;
    private ToastPlace? _placeSeen;
    private Rect? _settledArt;
    private Rect? _settledLit;

    // A window often grows as it takes in the gain that its toasts announce, so their place follows it.
    protected override void OnLateUpdate()
    {
        if (TopView is var top && top == _topSeen)
            _topFor += Time.RealDeltaTime;
        else
            See(top);
        // A window come up that tells the gains itself sends a power still shown to wait until it closes.
        if (top is IShowsItsPowerAfter && ShownAt(_powerAnchor) is PowerToast { IsStaying: true } shown)
            ShowPowerAfter(shown, shown.Change.To, null);
        foreach (var (anchor, toast) in _showing)
            PlaceBeside(anchor, toast);
        if (_statShown is { } stat)
            PlaceBesideStatPlace(stat);
        EndWithClosedWindows();
        // A toast that waited for the other to share a window's band, or for a window of art to play in or leave it
        // room, goes up as soon as it may.
        if (IsAnyWaiting)
            ShowNextInLine();
    }

    /// <summary>The scene's clear ground, where its toasts stand and take turns while no window is open.</summary>
    internal ToastGround? Ground
    {
        get => _ground;
        set
        {
            _ground = value;
            foreach (var (anchor, toast) in _showing)
                PlaceBeside(anchor, toast);
        }
    }

    /// <summary>The scene's place for its stat toasts, beside which they stand while it is in sight.</summary>
    internal StatToastPlace? StatPlace { get; set; }

    private Toast? _statShown;

    /// <summary>
    /// Stands a stat toast with its left edge at its place's and its middle level with the place's, kept within the
    /// canvas; a place gone from sight leaves the toast where it last stood.
    /// </summary>
    private void PlaceBesideStatPlace(Toast toast)
    {
        if (StatPlace is not { ActiveInTree: true } place)
            return;
        // Measured where it stands at its full size: it may still be growing in.
        var size = toast.ActualSize;
        var spot = place.CanvasRect;
        float left = Math.Clamp(spot.X, GAP_TO_WINDOW, Math.Max(GAP_TO_WINDOW, Canvas.Width - GAP_TO_WINDOW - size.X));
        var centre = new Vector2(left + size.X / 2, spot.Center.Y);
        var shift = centre - (toast.CanvasCenter - _statAnchor.Position);
        if (_statAnchor.Position != shift)
            _statAnchor.Position = shift;
    }

    /// <summary>The ground while it is in sight and free: a lesson that points at a control on it, a tab, keeps it clear.</summary>
    private ToastGround? StandingGround =>
        _ground is { ActiveInTree: true } ground
        && !(HardTutorialPanel.Existing is { OpenPoint: not null } lesson && lesson.Area.Overlaps(ground.CanvasRect))
            ? ground
            : null;

    /// <summary>The window on top, if one stands there.</summary>
    private static View? TopView => ScreenNavigator.Existing?.Modals is [.., var top] && top.ActiveInTree ? top : null;

    /// <summary>The frame of the window on top, if one stands there.</summary>
    private static Rect? TopWindow => TopView?.ContentRect;

    /// <summary>Whether the window opens with a title band, a page's or a paper's, over which a toast may stand.</summary>
    private bool IsHeadedByTitle(View window)
    {
        See(window);
        return _isHeadedByTitle;
    }

    /// <summary>Takes the shape of a window come to the top, and counts from now the time its art takes to play in.</summary>
    private void See(View? window)
    {
        if (window == _topSeen)
            return;
        (_topSeen, _topFor, _settledArt, _settledLit) = (window, 0, null, null);
        var frame = _frameSeen = window?.Find<PageFrame>() ?? (Widget?)window?.Find<WindowFrame>();
        _placeSeen = window?.Find<ToastPlace>();
        _isHeadedByTitle = frame is not null && frame.CanvasRect.Y - window!.ContentRect.Y < TITLE_BAND / 2;
    }

    /// <summary>
    /// A new toast waits while a loading screen stands over the toasts, as the launch's bar does while the first scene
    /// is made behind it, or it would be drawn under it and be gone before the player could see it; a new toast at
    /// this place waits while the window on top, all art, leaves no band free for it; and the power waits while the
    /// window on top tells the gains itself.
    /// </summary>
    private bool IsHeld(Widget anchor) =>
        IsUnderLoadingScreen()
        || (anchor == _powerAnchor && TopView is IShowsItsPowerAfter)
        || (
            FollowsWindow(anchor)
            && TopView is { } top
            && !IsHeadedByTitle(top)
            && LargerFreeBand(ArtOf(top)).Height < LEAST_BAND
        );

    /// <summary>Whether something stands in sight on a loading layer, which lies over the toasts.</summary>
    private static bool IsUnderLoadingScreen()
    {
        var layers = Canvas.Layers;
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i].Order < CanvasOrder.LOADING || !layers[i].ActiveInTree)
                continue;
            var screens = layers[i].Children;
            for (int j = 0; j < screens.Count; j++)
                if (screens[j] is Widget { Active: true, Opacity: > 0 })
                    return true;
        }
        return false;
    }

    /// <summary>What a window without a title band covers: its pictures, words and panels, wherever they reach.</summary>
    /// <remarks>Taken as it stands while its parts still drop into place, and kept once they have.</remarks>
    private Rect ArtOf(View window)
    {
        if (_settledArt is { } settled)
            return settled;
        var art = Reach(window, null);
        var extent = art ?? window.ContentRect;
        if (_topFor >= ART_PLAYS_IN_SECONDS)
            _settledArt = extent;
        return extent;
    }

    /// <summary>What a window without a title band covers with the light behind its prize too.</summary>
    private Rect LitOf(View window)
    {
        if (_settledLit is { } settled)
            return settled;
        var lit = Reach(window, null, withLight: true) ?? window.ContentRect;
        if (_topFor >= ART_PLAYS_IN_SECONDS)
            _settledLit = lit;
        return lit;
    }

    private static Rect? Reach(Widget widget, Rect? art, bool withLight = false)
    {
        if (!widget.Active)
            return art;
        var rect = widget is Rays rays ? LightOf(rays) : widget.CanvasRect;
        bool fillsCanvas = rect.Width >= Canvas.Width && rect.Height >= Canvas.Height;
        // Light behind a prize and a backdrop that dims the whole screen are no content a toast would hide.
        bool isDrawn =
            !fillsCanvas
            && (widget is not Rays || withLight)
            && (
                widget is Rays
                || widget.Background is not null
                || widget is Label { Text.Length: > 0 } or Image { Sprite: not null } or SkeletonWidget or WorldView
            );
        // What a mask or a scrolled list holds beyond its edge is not drawn.
        bool masks = widget.ClipRadius is not null || widget is ScrollView;
        if (isDrawn || masks)
            art = art is { } reached ? reached.Union(rect) : rect;
        if (masks)
            return art;
        var children = widget.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is Widget part)
                art = Reach(part, art, withLight);
        return art;
    }

    /// <summary>
    /// The round that turning rays light, however far they have turned: their picture's corners are faded out, and the
    /// square's turning bounds, which swell and shrink, would have a toast beside them jump to and fro.
    /// </summary>
    private static Rect LightOf(Rays rays)
    {
        var centre = rays.CanvasCenter;
        float radius = Vector2.Distance(centre, rays.ToCanvas(new(rays.ActualSize.X / 2, 0)));
        return Rect.FromCenter(centre, new(2 * radius));
    }

    /// <summary>
    /// The larger of the bands that a window leaves free above and below it, between the bars and clear of the heads of
    /// the windows beneath it.
    /// </summary>
    private Rect LargerFreeBand(Rect window)
    {
        float aboveTop = _clearTop;
        float aboveBottom = window.Y - GAP_TO_WINDOW;
        float belowTop = window.MaxY + GAP_TO_WINDOW;
        float belowBottom = Math.Min(_clearBottom, Canvas.Height - BOTTOM_CLEAR);
        return aboveBottom - aboveTop >= belowBottom - belowTop
            ? new Rect(0, aboveTop, Canvas.Width, Math.Max(0, aboveBottom - aboveTop))
            : new Rect(0, belowTop, Canvas.Width, Math.Max(0, belowBottom - belowTop));
    }

    /// <summary>Over a window, words, gains and the power share the one band that the window leaves them, and so take turns.</summary>
    private bool FollowsWindow(Widget anchor) => Array.IndexOf(_followers, anchor) >= 0;

    private void Showing(Widget anchor, Toast? toast)
    {
        if (!FollowsWindow(anchor))
            return;
        _sliding.Remove(anchor);
        _kept.Remove(anchor);
        if (toast is null)
        {
            _showing.Remove(anchor);
            _placedUnder.Remove(anchor);
        }
        else
        {
            _showing[anchor] = toast;
            _placedUnder[anchor] = (TopView, [.. OpenWindows]);
        }
        PlaceBeside(anchor, toast);
    }

    private static IReadOnlyList<View> OpenWindows => ScreenNavigator.Existing?.Modals ?? [];

    /// <summary>
    /// Whether the toast at this place keeps where it stands: the window it was placed over is closing or has closed,
    /// leaving one that was open beneath it or none, and a toast moved then would jump across the screen while it is read.
    /// </summary>
    private bool KeepsItsPlace(Widget anchor)
    {
        if (!_placedUnder.TryGetValue(anchor, out var placed))
            return false;
        var top = TopView;
        // A window on its way out is as good as closed.
        if (top is { LetsPressesThrough: true } && top == placed.Top)
            _kept.Add(anchor);
        if (top == placed.Top)
            return _kept.Contains(anchor);
        if (top is null || placed.Open.Contains(top))
        {
            _placedUnder[anchor] = (top, placed.Open);
            _kept.Add(anchor);
            _sliding.Remove(anchor);
            return true;
        }
        // A new window over it: the toast slides clear of it, and follows it from then on.
        _placedUnder[anchor] = (top, [.. OpenWindows]);
        _kept.Remove(anchor);
        _sliding.Add(anchor);
        return false;
    }

    /// <summary>
    /// A text or power toast takes its place over the top window's frame and a reward toast its place under it, where the
    /// window would otherwise hide its own title, field or gifts under them; a window that leaves room for it
    /// neither above nor below has it over its title band. A toast on its way out fades where it stood: moved then,
    /// as when the window beneath it closes, it would stand with its words nearly gone, an empty pill, over whatever
    /// the new place holds.
    /// </summary>
    private void PlaceBeside(Widget anchor, Toast? toast)
    {
        if (toast is { IsStaying: false } || (toast is not null && KeepsItsPlace(anchor)))
            return;
        if (!_homes.TryGetValue(anchor, out var home))
            _homes[anchor] = home = anchor.Position;
        var (shift, scale) = toast is null
            ? (Vector2.Zero, 1)
            : ClearOfWindow(anchor, home, toast, aboveFirst: anchor != _rewardAnchor);
        var place = home + shift;
        if (_sliding.Contains(anchor))
        {
            var step = SLIDE_SPEED * Time.RealDeltaTime;
            var left = place - anchor.Position;
            if (left.Length() > step)
                place = anchor.Position + left / left.Length() * step;
            else
                _sliding.Remove(anchor);
        }
        if (anchor.Position != place)
            anchor.Position = place;
        // The anchor is scaled about its centre, where the toast stands, so that the toast's own pop is left alone.
        if (anchor.Scale != new Vector2(scale))
            anchor.Scale = new(scale);
    }

    private (Vector2 Shift, float Scale) ClearOfWindow(Widget anchor, Vector2 home, Toast toast, bool aboveFirst)
    {
        // Measured where it stands at home and at its full size: it may still be growing in.
        var size = toast.ActualSize;
        var shown = new Rect(toast.CanvasCenter - (anchor.Position - home) - size / 2, size);
        if (TopView is not { } top)
            return StandingGround is { } ground
                ? InFreeBand(ground.CanvasRect, shown, toast.LeastScale)
                : (Vector2.Zero, 1);
        bool isTitled = IsHeadedByTitle(top);
        var window = isTitled ? top.ContentRect : ArtOf(top);
        (_clearTop, _clearBottom, _isOverHead) = ClearOfWindowsBeneath(window, shown);
        try
        {
            return Beside(top, isTitled, window, shown, toast.LeastScale, aboveFirst);
        }
        finally
        {
            (_clearTop, _clearBottom, _isOverHead) = (TOP_CLEAR, float.PositiveInfinity, false);
        }
    }

    private (Vector2 Shift, float Scale) Beside(
        View top,
        bool isTitled,
        Rect window,
        Rect shown,
        float leastScale,
        bool aboveFirst
    )
    {
        if (!isTitled && LitOf(top) is var lit && lit != window)
        {
            if (!lit.Overlaps(shown) && StaysHome(shown))
                return (Vector2.Zero, 1);
            // The light takes in the window's words too, a pulsing "Click to close" under its prize among them, and a
            // toast just beside them would read as theirs: it keeps the frame's distance.
            var (aboveLight, belowLight, fitsAboveLight, fitsBelowLight) = Beside(lit, shown, GAP_TO_FRAME);
            if (fitsAboveLight && (aboveFirst || !fitsBelowLight))
                return (new(0, aboveLight), 1);
            if (fitsBelowLight)
                return (new(0, belowLight), 1);
        }
        if (!window.Overlaps(shown) && StaysHome(shown))
            return (Vector2.Zero, 1);
        var (above, below, fitsAbove, fitsBelow) = Beside(window, shown, GAP_TO_FRAME);
        return (aboveFirst, fitsAbove, fitsBelow) switch
        {
            (true, true, _) or (false, true, false) => (new(0, above), 1),
            (false, _, true) or (true, false, true) => (new(0, below), 1),
            _ when !isTitled => InFreeBand(LargerFreeBand(window), shown, leastScale),
            _ when PlaceInSight() is { } place => InPlace(place, shown, leastScale),
            _ when LargerFreeBand(ShownBy(top, _frameSeen)) is var band && band.Height >= shown.Height * leastScale =>
                InFreeBand(band, shown, leastScale),
            _ when BesideFooterButtons(_frameSeen as PageFrame, shown, leastScale) is { } footer => footer,
            _ when _frameSeen is PageFrame { ActiveInTree: true } page => RightOfPageTitle(page, shown, leastScale),
            _ => OverTitleBand(window, shown, leastScale),
        };
    }

    /// <summary>
    /// Whether a toast clear of the top window may stay at home: not over a head of the windows beneath it, nor over the
    /// top bar's balances and power, which stay readable over a window's backdrop.
    /// </summary>
    private bool StaysHome(Rect shown) => !_isOverHead && shown.Y >= _clearTop;

    /// <summary>The shifts that stand a toast just above and just below a window, and whether it fits there between the bars.</summary>
    private (float Above, float Below, bool FitsAbove, bool FitsBelow) Beside(
        Rect window,
        Rect shown,
        float gap = GAP_TO_WINDOW
    )
    {
        float above = window.Y - gap - shown.MaxY;
        float below = window.MaxY + gap - shown.Y;
        float bottom = Math.Min(_clearBottom, Canvas.Height - BOTTOM_CLEAR);
        return (above, below, shown.Y + above >= _clearTop, shown.MaxY + below <= bottom);
    }

    /// <summary>
    /// The top and bottom of the ground a toast over the top window may take: the windows beneath it keep their title
    /// bands and close buttons, or a page its header and back button, in sight where they stand above or below it
    /// and in the toast's path; and whether the toast at home stands over one of them.
    /// </summary>
    private static (float Top, float Bottom, bool IsOverHead) ClearOfWindowsBeneath(Rect window, Rect shown)
    {
        float top = TOP_CLEAR;
        float bottom = float.PositiveInfinity;
        bool isOverHead = false;
        if (ScreenNavigator.Existing?.Modals is not { Count: > 1 } windows)
            return (top, bottom, isOverHead);
        var heads = s_heads;
        for (int i = 0; i < windows.Count - 1; i++)
        {
            if (!windows[i].ActiveInTree)
                continue;
            heads.Clear();
            HeadsOf(windows[i], heads);
            foreach (var head in heads)
            {
                if (head.MaxX <= shown.X || head.X >= shown.MaxX)
                    continue;
                isOverHead |= head.Overlaps(shown);
                if (head.MaxY <= window.Y)
                    top = Math.Max(top, head.MaxY + GAP_TO_WINDOW);
                else if (head.Y >= window.MaxY)
                    bottom = Math.Min(bottom, head.Y - GAP_TO_WINDOW);
            }
        }
        return (top, bottom, isOverHead);
    }

    private static readonly List<Rect> s_heads = [];

    private static void HeadsOf(View window, List<Rect> heads)
    {
        if (window.Find<PageFrame>() is { ActiveInTree: true } page)
        {
            heads.Add(page.Header.CanvasRect);
            var controls = page.Footer.Children;
            for (int i = 0; i < controls.Count; i++)
                if (controls[i] is Widget control && Reach(control, null) is { } drawn)
                    heads.Add(drawn);
        }
        else if (window.Find<WindowFrame>() is { ActiveInTree: true } frame)
        {
            heads.Add(frame.Title.CanvasRect);
            if (frame.CloseButton.ActiveInTree)
                heads.Add(frame.CloseButton.CanvasRect);
        }
    }

    /// <summary>What a titled window shows within its frame: its title, close button and content, but not the margins of its paper.</summary>
    private static Rect ShownBy(View window, Widget? frameOfWindow)
    {
        var frame = frameOfWindow ?? window;
        Rect? shown = null;
        var parts = frame.Children;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is Widget part)
                shown = Reach(part, shown);
        return shown ?? window.ContentRect;
    }

    /// <summary>
    /// The widest stretch of a page's footer that its back button and other controls leave free, if the toast fits in it
    /// at reading size.
    /// </summary>
    private static (Vector2 Shift, float Scale)? BesideFooterButtons(PageFrame? page, Rect shown, float leastScale)
    {
        if (page is not { ActiveInTree: true })
            return null;
        var footer = page.Footer.CanvasRect;
        float from = footer.X + GAP_TO_WINDOW;
        (float Start, float End) widest = (0, 0);
        var controls = page.Footer.Children;
        var taken = s_footerTaken;
        taken.Clear();
        for (int i = 0; i < controls.Count; i++)
            if (controls[i] is Widget control && Reach(control, null) is { } drawn)
                taken.Add((drawn.X, drawn.MaxX));
        taken.Add((footer.MaxX - GAP_TO_WINDOW, float.PositiveInfinity));
        taken.Sort(static (one, other) => one.Start.CompareTo(other.Start));
        foreach (var (start, end) in taken)
        {
            if (start - GAP_TO_WINDOW - from > widest.End - widest.Start)
                widest = (from, start - GAP_TO_WINDOW);
            from = Math.Max(from, end + GAP_TO_WINDOW);
        }
        float scale = Math.Min(1, Math.Min(footer.Height / shown.Height, (widest.End - widest.Start) / shown.Width));
        if (scale < leastScale)
            return null;
        var centre = new Vector2((widest.Start + widest.End) / 2, footer.Center.Y);
        return (centre - shown.Center, scale);
    }

    /// <summary>
    /// In a page's header, in the room between its title's words, which are written from its left edge, and its first
    /// control, a "?", a counter or a balance, made small enough to fit though never below reading size. A toast too
    /// wide for that room stands just under the header, so that neither the title nor a balance it may be telling of
    /// is hidden.
    /// </summary>
    private static (Vector2 Shift, float Scale) RightOfPageTitle(PageFrame page, Rect shown, float leastScale)
    {
        var header = page.Header.CanvasRect;
        var title = page.Title.CanvasRect;
        float left = title.X + Math.Min(title.Width, page.Title.Measure(Canvas.Size).X) + GAP_TO_WINDOW;
        float right = header.MaxX - GAP_TO_WINDOW;
        var controls = page.Header.Children;
        for (int i = 0; i < controls.Count; i++)
            if (controls[i] is Widget control && control != page.Title && Reach(control, null) is { } drawn)
                right = Math.Min(right, drawn.X - GAP_TO_WINDOW);
        float room = Math.Min(header.Height, TITLE_BAND);
        float scale = Math.Clamp(Math.Min(room / shown.Height, (right - left) / shown.Width), leastScale, 1);
        if (shown.Width * scale <= right - left)
            return (new Vector2((left + right) / 2, header.Center.Y) - shown.Center, scale);
        // Under the header it lies over the page's content, and so is drawn as small as reading allows.
        scale = Math.Min(leastScale, 1);
        var under = new Vector2(header.Center.X, header.MaxY + GAP_TO_WINDOW + shown.Height * scale / 2);
        return (under - shown.Center, scale);
    }

    /// <summary>The top window's own place for toasts, while it is in sight: a list may have scrolled it away.</summary>
    private Rect? PlaceInSight()
    {
        if (_placeSeen is not { ActiveInTree: true } place)
            return null;
        var rect = place.CanvasRect;
        if (place.Parent?.FindInParents<ScrollView>()?.CanvasRect is { } view && !view.Contains(rect.Center))
            return null;
        return rect;
    }

    /// <summary>Centred in a window's own place, made small enough to fit though never below reading size.</summary>
    private static (Vector2 Shift, float Scale) InPlace(Rect place, Rect shown, float leastScale) =>
        (
            place.Center - shown.Center,
            Math.Clamp(Math.Min(place.Height / shown.Height, place.Width / shown.Width), leastScale, 1)
        );

    private static (Vector2 Shift, float Scale) InFreeBand(Rect band, Rect shown, float leastScale) =>
        (new(0, band.Center.Y - shown.Center.Y), Math.Clamp(band.Height / shown.Height, leastScale, 1));

    private static (Vector2 Shift, float Scale) OverTitleBand(Rect window, Rect shown, float leastScale)
    {
        float scale = Math.Clamp(TITLE_BAND / shown.Height, leastScale, 1);
        float centre = Math.Max(window.Y, 0) + TITLE_BAND / 2;
        // A toast still taller than the band keeps to the canvas, overhanging the band below.
        centre = Math.Max(centre, shown.Height * scale / 2);
        return (new(0, centre - shown.Center.Y), scale);
    }
}
