namespace Wildmarch.Screens.Tutorial;

/// <summary>
/// Where the guide and her box of words stand: the guide on the box or beside it, at its left or its right. Speaking
/// of a control, she takes the place that hides none of its words nor those of the controls beside it, and where she
/// herself stands over no word of its page that the box leaves in sight; of those places, the one whose box cuts the
/// fewest words in two, then the one that hides the fewest, and of those the first from the usual place above the foot
/// of the screen downwards and then upwards. She stands clear of the hero too, as of a word.
/// </summary>
public static class DialogPlaces
{
    public const float BOX_WIDTH = 1000;
    public const float GUIDE_WIDTH = 380;
    public const float GUIDE_HEIGHT = 420;

    /// <summary>How far around a control the words are taken to be those of its neighbours, about a row's height.</summary>
    public const float NEIGHBOUR_REACH = 160;

    // What she speaks of keeps a little air around it, as in the focus frame.
    private const float AIR = 12;

    // The figure stands a little inside her square on either side.
    private const float FIGURE_INSET = 20;

    // The box's foot above the screen's, with the guide on it and beside it.
    private const float ABOVE_FOOT = 320;
    private const float BESIDE_FOOT = 50;
    private const float BESIDE_EDGE = 30;

    // How far the low place's box is raised above the foot beside the guide, to stand over a battle's cards.
    private const float LOW_RAISED = 240;

    // The guide's height there, her head below the skills' wheels that stand over the right of the box's top.
    private const float LOW_PLACE_GUIDE_HEIGHT = 230;

    // The low place's box stands further in from the left edge than the usual, so that its margin, and no word, lies
    // a tenth of the way across the screen.
    private const float LOW_EDGE = 80;

    // How far apart the heights are that are tried with the guide beside the box, and the room kept at the top.
    private const float STEP = 40;
    private const float TOP_ROOM = 20;

    // Reused by every choice, which allocates nothing.
    private static readonly List<Rect> s_words = [];

    // Where the hero stands on the canvas while a choice is made, in a scene that has one.
    private static Rect? s_hero;

    /// <summary>
    /// The guide's height beside a box low on the screen, as under the cards of an offer: she stands below the row of
    /// buttons above the box, as Reroll's, where at her full height she stood over it.
    /// </summary>
    public const float LOW_GUIDE_HEIGHT = 310;

    /// <summary>The guide on the box's upper edge, at its left or its right.</summary>
    public static void GuideAbove(Widget box, Widget guide, bool onRight)
    {
        box.Width(BOX_WIDTH);
        guide.Size(GUIDE_WIDTH, GUIDE_HEIGHT);
        guide.Pin(onRight ? Anchor.TopRight : Anchor.TopLeft, onRight ? -10 : 10, 20 - GUIDE_HEIGHT);
    }

    /// <summary>
    /// The box and the guide beside it on the left, or on the right, their feet level, raised from the foot; the guide
    /// at her full height or at the given one, in her own proportions.
    /// </summary>
    public static void Beside(
        Widget box,
        Widget guide,
        float raised,
        bool onRight = false,
        float guideHeight = GUIDE_HEIGHT
    )
    {
        box.Width(BOX_WIDTH - GUIDE_WIDTH)
            .Pin(
                onRight ? Anchor.BottomLeft : Anchor.BottomRight,
                onRight ? BESIDE_EDGE : -BESIDE_EDGE,
                -BESIDE_FOOT - raised
            );
        var width = GUIDE_WIDTH * guideHeight / GUIDE_HEIGHT;
        // A smaller guide keeps her place against the box's side, her feet level with its foot.
        guide
            .Size(width, guideHeight)
            .Pin(onRight ? Anchor.BottomRight : Anchor.BottomLeft, onRight ? width - 10 : 10 - width, 0);
    }

    /// <summary>
    /// The box low on the screen at its left, its foot just above a battle's row of skill cards, and the smaller guide
    /// beside it at its right, her head under the skills' wheels: clear of the hero and of the ground the foes walk.
    /// </summary>
    public static void Low(Widget box, Widget guide)
    {
        Beside(box, guide, LOW_RAISED, onRight: true, guideHeight: LOW_PLACE_GUIDE_HEIGHT);
        box.Pin(Anchor.BottomLeft, LOW_EDGE, -BESIDE_FOOT - LOW_RAISED);
    }

    /// <summary>Where the figure herself is drawn, within her square.</summary>
    public static Rect Figure(Widget guide)
    {
        var square = guide.CanvasRect;
        return new(square.X + FIGURE_INSET, square.Y, square.Width - 2 * FIGURE_INSET, square.Height);
    }

    /// <summary>The words that the guide or her box hide of a control, or of those within a row's reach of it.</summary>
    public static bool HidesWordNear(Rect box, Rect figure, Rect control, Rect word) =>
        Overlap(word, control.Inflated(NEIGHBOUR_REACH)) && (Overlap(word, box) || Overlap(word, figure));

    /// <summary>A word that the guide stands over, where the box does not already hide it whole.</summary>
    public static bool StandsOver(Rect box, Rect figure, Rect word) => Overlap(word, figure) && !Inside(word, box);

    /// <summary>Moves the guide and the box to the best place for speaking of a control in this area, if in sight.</summary>
    public static void ChooseClearOf(Widget box, Widget guide, Widget page, Rect? control)
    {
        WordsInSight.GatherWithin(s_words, page);
        s_hero = HeroInSight();
        ChooseBest(box, guide, control);
    }

    /// <summary>
    /// Moves the guide and the box, speaking of nothing in particular, to the first place where she stands clear of the
    /// hero; in a scene without him in sight they keep the usual place.
    /// </summary>
    public static void ChooseClearOfHero(Widget box, Widget guide)
    {
        s_words.Clear();
        if ((s_hero = HeroInSight()) is null)
            return;
        ChooseBest(box, guide, null);
    }

    private static void ChooseBest(Widget box, Widget guide, Rect? control)
    {
        (int, int, int, int) best = (int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);
        var bestPlace = 0;
        for (var place = 0; Arrange(box, guide, place); place++)
        {
            var score = Score(box.CanvasRect, Figure(guide), control);
            if (score.CompareTo(best) < 0)
                (best, bestPlace) = (score, place);
        }
        Arrange(box, guide, bestPlace);
    }

    // The places in order of preference, four at each height: the guide on the box at its left and its right, and
    // beside it on the left and the right; the usual height first, then those below it, then those above. False past
    // the last.
    private static bool Arrange(Widget box, Widget guide, int place)
    {
        var (step, shape) = Math.DivRem(place, SHAPES);
        var below = (int)((ABOVE_FOOT - BESIDE_FOOT) / STEP);
        var raised = step <= below ? ABOVE_FOOT - step * STEP : ABOVE_FOOT + (step - below) * STEP;
        if (shape < 2)
        {
            GuideAbove(box, guide, onRight: shape == 1);
            box.Pin(Anchor.Bottom, 0, -raised);
        }
        else
            Beside(box, guide, raised - BESIDE_FOOT, onRight: shape == 3);
        var rect = box.CanvasRect;
        var height = shape < 2 ? rect.Height + GUIDE_HEIGHT - 20 : Math.Max(rect.Height, GUIDE_HEIGHT);
        return rect.MaxY - height >= TOP_ROOM;
    }

    private const int SHAPES = 4;

    // Fewest words hidden of the control and its neighbours, then fewest words under the guide alone, then fewest
    // words cut by the box's edge, which read as broken where a word hidden whole reads as under the box, then fewest
    // words hidden at all.
    private static (int, int, int, int) Score(Rect box, Rect figure, Rect? control)
    {
        var kept = control?.Inflated(AIR);
        var near = kept is { } area && (Overlap(area, box) || Overlap(area, figure)) ? 1 : 0;
        var (under, cut, hidden) = (s_hero is { } hero && Overlap(hero, figure) ? 1 : 0, 0, 0);
        foreach (var word in s_words)
        {
            if (control is { } spoken && HidesWordNear(box, figure, spoken, word))
                near++;
            if (StandsOver(box, figure, word))
                under++;
            if (Overlap(word, box) && !Inside(word, box))
                cut++;
            if (Overlap(word, box) || Overlap(word, figure))
                hidden++;
        }
        return (near, under, cut, hidden);
    }

    /// <summary>The canvas rectangle round what the hero draws; none in a scene without him, or with him off screen.</summary>
    private static Rect? HeroInSight()
    {
        if (
            Stage.Scene.Container.TryResolve<EntitiesManager>() is not { } entities
            || entities.MainHeroEntity is not { ActiveInTree: true } hero
        )
            return null;
        var drawn = Camera.Main.BoundsToScreenRect([TransformUtility.CalculateBounds(hero)], onlyInView: true);
        return drawn.Size == Vector2.Zero ? null : drawn;
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.MaxX && b.X < a.MaxX && a.Y < b.MaxY && b.Y < a.MaxY;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.MaxX <= outer.MaxX && inner.Y >= outer.Y && inner.MaxY <= outer.MaxY;
}
