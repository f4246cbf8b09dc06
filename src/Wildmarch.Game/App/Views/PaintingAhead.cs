namespace Wildmarch.App;

/// <summary>
/// While the view in front stands idle, the art of the windows it leads to (<see cref="View.LeadsTo"/>) is painted
/// ahead, so that a window's first frame finds its largest pictures painted where it painted them all, its backdrop
/// alone taking several milliseconds on one core. Once the view has stood a few frames with no art of its own to
/// gather, each frame builds one window it leads to off the stage, with the data it opens with, and without opening
/// it: nothing of it is initialised, shown or joins the stage. The art its first frame would lack is found, parsed,
/// and painted on a few other cores (see <see cref="ArtGathering.PaintAhead"/>), and the window is let go. Each window
/// is painted ahead once until every picture is forgotten; its rasters are then kept as any are, within their budget.
/// </summary>
public static class PaintingAhead
{
    // A view that has stood this long with nothing to gather is idle: one that is only passed through paints nothing.
    private const int IDLE_FRAMES = 20;

    // Once a view has nothing more to paint ahead, it is asked again only now and then: the windows it leads to
    // change only as it changes, such as a tab of the menu shown or an event's button that comes.
    private const int LOOK_AGAIN_FRAMES = 60;

    private static readonly HashSet<string> Painted = [];
    private static int _generation;
    private static View? _standing;
    private static int _stood;
    private static int _quietUntil;
    private static bool _isWatching;

    // The view whose windows are painted ahead behind the loading screen, and not while it stands.
    private static View? _paintedBehindLoading;

    // What the windows painted ahead asked to prepare once their art is painted.
    private static readonly List<Action> ToPrepare = [];

    /// <summary>Set while a window is being built off the stage to find its art: it will not open.</summary>
    public static bool IsBuilding { get; private set; }

    /// <summary>
    /// Counts the views that have stood idle to paint ahead what they lead to, and the windows of a scene's course
    /// painted ahead: the windows painted in one round are those of one view, the likeliest first, or begin with the
    /// one that the scene's course opens next, such as a battle's result (see <see cref="ScreenNavigator.OpensNext"/>).
    /// What their first frames would make at some cost beside their art may be prepared ahead too (see
    /// <see cref="WhenPainted"/>), and what was prepared for an earlier round makes way first.
    /// </summary>
    public static int Round { get; private set; }

    /// <summary>
    /// Runs <paramref name="prepare"/> once on the game's thread, at the end of the first idle frame by which what is
    /// being painted ahead has been painted and kept.
    /// </summary>
    public static void WhenPainted(Action prepare) => ToPrepare.Add(prepare);

    /// <summary>The windows painted ahead since every picture was last forgotten.</summary>
    public static int Count => Painted.Count;

    /// <summary>From the first navigator on, each frame's end looks whether the view in front stands idle.</summary>
    internal static void Watch()
    {
        if (_isWatching)
            return;
        _isWatching = true;
        GameLoop.FrameEnded += OnFrameEnded;
        GameLoop.OnReset(() =>
        {
            (_standing, _stood, _quietUntil, _paintedBehindLoading) = (null, 0, 0, null);
            ToPrepare.Clear();
        });
    }

    /// <summary>
    /// Paints ahead what <paramref name="view"/> leads to behind the loading screen, as its scene appears, and prepares
    /// what those windows ask to, where it would have painted them over the frames that it stands idle: for a view
    /// whose frames have no time to spare, a battle's, whose building a window off the stage and finding its art would
    /// cost its frame several milliseconds. Call it as the view is created. Its windows are painted anew in each scene,
    /// since what a scene before painted may have made way for its own art since.
    /// </summary>
    public static void BehindLoading(View view)
    {
        _paintedBehindLoading = view;
        SceneManager.RegisterWaitedTaskBeforeNewSceneAppeared(_ =>
        {
            PaintBehindLoading(view);
            return Task.CompletedTask;
        });
    }

    // Within the frame that the scene's tasks end in, waiting for the painting threads as a tool's standing does: a
    // frame more of the loading screen would move on the real time, and with it the rays and whatever else turns.
    private static void PaintBehindLoading(View view)
    {
        if (view.IsDestroyed)
            return;
        Round++;
        ArtGathering.FinishPaintingAhead();
        foreach (var (window, data) in view.LeadsTo.ToArray())
        {
            PaintAhead(window, data, isOfScene: false);
            ArtGathering.FinishPaintingAhead();
        }
        Prepare();
    }

    /// <summary>
    /// Paints ahead all that the view in front leads to, as it would over the frames that it stands idle, and returns
    /// once it is painted: for a tool that times a window opened from a view that has stood.
    /// </summary>
    public static void Stand()
    {
        if (ScreenNavigator.Existing?.Standing is var standing && standing != _standing)
            (_standing, _stood, _quietUntil, Round) = (standing, 0, 0, Round + 1);
        while (Next() is { } lead)
        {
            PaintAhead(lead.Window, lead.Data, isOfScene: NextOfScene() is not null);
            ArtGathering.FinishPaintingAhead();
        }
        ArtGathering.FinishPaintingAhead();
        Prepare();
    }

    private static void OnFrameEnded()
    {
        var idle = IsIdle();
        ArtGathering.KeepPaintedAhead(paintsOwn: idle);
        if (!idle || ArtGathering.IsPaintingAhead)
            return;
        Prepare();
        if (NextOfScene() is { } scene)
            PaintAhead(scene.Window, scene.Data, isOfScene: true);
        else if (_stood < _quietUntil || _standing == _paintedBehindLoading)
            return;
        else if (Next() is { } lead)
            PaintAhead(lead.Window, lead.Data, isOfScene: false);
        else
            _quietUntil = _stood + LOOK_AGAIN_FRAMES;
    }

    private static bool IsIdle()
    {
        if (ScreenNavigator.Existing is not { IsDestroyed: false } navigator)
            return false;
        var standing = navigator.Standing;
        if (
            standing != _standing
            || navigator.IsLoading
            || SceneManager.IsLoadingScene
            || ArtGathering.IsExpected
            || Input.IsBlocked
        )
        {
            if (standing != _standing)
                Round++;
            (_standing, _stood, _quietUntil) = (standing, 0, 0);
            return false;
        }
        return ++_stood >= IDLE_FRAMES;
    }

    // The first window that the scene's course or the view in front leads to and that has not been painted ahead
    // since every picture was last forgotten.
    private static (string Window, object? Data)? Next()
    {
        if (NextOfScene() is { } scene)
            return scene;
        if (ScreenNavigator.Existing?.Standing is not { } standing)
            return null;
        foreach (var lead in standing.LeadsTo)
            if (!Painted.Contains(lead.Window))
                return lead;
        return null;
    }

    // Asked every idle frame, so it makes nothing until there is a window to paint.
    private static (string Window, object? Data)? NextOfScene()
    {
        if (_generation != ArtGathering.Generation)
        {
            _generation = ArtGathering.Generation;
            Painted.Clear();
        }
        return ScreenNavigator.Existing is { OpensNext: { } next } navigator && !Painted.Contains(next)
            ? (next, navigator.OpensNextWith)
            : null;
    }

    private static void Prepare()
    {
        if (ToPrepare.Count == 0)
            return;
        var preparing = ToPrepare.ToArray();
        ToPrepare.Clear();
        foreach (var prepare in preparing)
            Log.Guard(prepare);
    }

    private static void PaintAhead(string address, object? data, bool isOfScene)
    {
        Painted.Add(address);
        if (isOfScene)
            Round++;
        var layer = new CanvasLayer();
        IsBuilding = true;
        try
        {
            var view = Catalogue.Create<View>(address);
            view.Compose(data);
            view.FillAhead();
            layer.Add(view);
            foreach (var (window, opensWith) in view.OpensWith)
                layer.Add(Catalogue.Create<View>(window)).Compose(opensWith);
            ArtGathering.PaintAhead(layer);
        }
        catch (Exception)
        {
            // A window that cannot be built without its data is painted by its own first frame, as before.
        }
        finally
        {
            IsBuilding = false;
            layer.Destroy();
        }
    }
}
