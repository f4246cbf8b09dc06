/*
 * Turns script steps into input and clock calls on the headless game. Steps that name a widget
 * mostly have the game resolve it to a point first, through AimAt, and then act on that point as
 * the coordinate steps do. Input fed directly through Input is followed by one GameLoop.Step, so
 * that a frame runs with it before the script goes on. No state is kept here between steps.
 */
using System.Globalization;

namespace Wildmarch.Workbench.Play;

/// <summary>The steps that know nothing of the game's features. A name is a widget's, or the text of a label.</summary>
public static class BasicSteps
{
    [Step("tap")]
    public static void Tap(HeadlessGame game, float x, float y) => game.Tap(new Vector2(x, y));

    /// <summary>
    /// Shares its step name with the coordinate form, and both can take two arguments, so only the
    /// type of the first tells them apart.
    /// </summary>
    [Step("tap")]
    public static void Tap(HeadlessGame game, string name, float seconds = 10) => game.Tap(game.AimAt(name, seconds));

    /// <summary>Presses and releases in one frame, as a desktop's mouse click often comes.</summary>
    [Step("click")]
    public static void Click(HeadlessGame game, string name)
    {
        Input.FeedTap(game.AimAt(name));
        GameLoop.Step();
    }

    [Step("click-at")]
    public static void Click(HeadlessGame game, float x, float y)
    {
        Input.FeedTap(new(x, y));
        GameLoop.Step();
    }

    [Step("double-tap")]
    public static void DoubleTap(HeadlessGame game, string name)
    {
        // Aims once, so both taps land on the same point even if the first one moves or removes
        // the widget.
        var point = game.AimAt(name);
        game.Tap(point);
        game.Tap(point);
    }

    [Step("hold")]
    public static void Hold(HeadlessGame game, string name, float seconds) => game.Hold(game.AimAt(name), seconds);

    [Step("drag")]
    public static void Drag(HeadlessGame game, float fromX, float fromY, float toX, float toY) =>
        game.Drag(new(fromX, fromY), new(toX, toY));

    [Step("drag")]
    public static void Drag(HeadlessGame game, string name, float toX, float toY) =>
        game.Drag(game.AimAt(name), new(toX, toY));

    /// <summary>From one widget onto another, such as a piece onto its socket.</summary>
    [Step("drag")]
    public static void Drag(HeadlessGame game, string name, string onto) => game.DragOnto(name, onto);

    [Step("key")]
    public static void Press(HeadlessGame game, Key key) => game.Press(key);

    [Step("type")]
    public static void Type(HeadlessGame game, string text)
    {
        Input.FeedText(text);
        GameLoop.Step();
    }

    [Step("wait")]
    public static void WaitSeconds(HeadlessGame game, float seconds) => GameLoop.RunFor(seconds);

    [Step("wait-for")]
    public static void WaitFor(HeadlessGame game, string name, float seconds = 60) => game.WaitFor(name, seconds);

    [Step("wait-gone")]
    public static void WaitGone(HeadlessGame game, string name, float seconds = 60) => game.WaitGone(name, seconds);

    /// <summary>Such as 45s, 10m, 2h or 1d.</summary>
    [Step("advance")]
    public static void Advance(HeadlessGame game, string span)
    {
        // The unit is the last character and is case-sensitive; an empty span fails here, before
        // any number is read.
        var unit = span[^1] switch
        {
            's' => TimeSpan.FromSeconds(1),
            'm' => TimeSpan.FromMinutes(1),
            'h' => TimeSpan.FromHours(1),
            'd' => TimeSpan.FromDays(1),
            _ => throw new FormatException("A span ends in s, m, h or d."),
        };
        // Fractions work: "1.5h" is 1.5 times one hour, so 90 minutes. The invariant culture keeps
        // the point a decimal mark on every machine.
        game.Advance(unit * double.Parse(span[..^1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Does not boot the game again itself; a step that does, such as menu or chapter, follows it.
    /// </summary>
    [Step("restart", BeforeLaunch = true)]
    public static void Restart(HeadlessGame game) => game.Restart();

    [Step("crash", BeforeLaunch = true)]
    public static void Crash(HeadlessGame game) => game.Restart(crash: true);

    [Step("tree")]
    public static void Tree(HeadlessGame game) => Console.WriteLine(CanvasInspector.Dump());

    [Step("shot")]
    public static void Shot(HeadlessGame game, string file) => game.Shot(file);
}
