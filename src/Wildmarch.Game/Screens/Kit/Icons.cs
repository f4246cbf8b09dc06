/*
 * Gives the kit's widgets one place to take picture addresses from, so that a renamed picture is
 * changed here and not at each use. An address is `ui/` and the constant's name in snake case,
 * with `StarEmptyOnDark` the one exception. Being constants, the values are compiled into the code
 * that uses them, so another assembly must be rebuilt to see a change.
 */
namespace Wildmarch.Screens;

/// <summary>The addresses of the interface's own pictures.</summary>
public static class Icons
{
    public const string ArrowDown = "ui/arrow_down";
    public const string ArrowRight = "ui/arrow_right";
    public const string ArrowUp = "ui/arrow_up";
    public const string Back = "ui/back";
    public const string BubbleTail = "ui/bubble_tail";
    public const string Calendar = "ui/calendar";
    public const string Check = "ui/check";
    public const string Chest = "ui/chest";
    public const string Clock = "ui/clock";
    public const string Close = "ui/close";
    public const string Crown = "ui/crown";
    public const string Empty = "ui/empty";
    public const string Flame = "ui/flame";
    public const string Fragment = "ui/fragment";
    public const string Gift = "ui/gift";
    public const string Hand = "ui/hand";
    public const string Heart = "ui/heart";
    public const string Helmet = "ui/helmet";
    public const string Info = "ui/info";
    public const string Lock = "ui/lock";
    public const string Mail = "ui/mail";
    /// <summary>
    /// `QuantityStepper` names its step buttons after the last part of this address and of `Plus`,
    /// here `minus`, so a new address also renames the button there.
    /// </summary>
    public const string Minus = "ui/minus";
    public const string Next = "ui/next";
    public const string Pause = "ui/pause";
    public const string Plus = "ui/plus";
    public const string Previous = "ui/previous";
    public const string Rays = "ui/rays";
    public const string Refresh = "ui/refresh";
    public const string Ribbon = "ui/ribbon";
    public const string Scroll = "ui/scroll";
    public const string Search = "ui/search";
    public const string Settings = "ui/settings";
    public const string Shop = "ui/shop";
    public const string Sparkle = "ui/sparkle";
    public const string Sprout = "ui/sprout";
    public const string Star = "ui/star";
    public const string StarEmpty = "ui/star_empty";
    /// <summary>
    /// The address ends in `light`, after the picture, while the name tells the background it is
    /// for.
    /// </summary>
    public const string StarEmptyOnDark = "ui/star_empty_light";
    public const string StarPurple = "ui/star_purple";
    public const string StarRed = "ui/star_red";
    public const string Swords = "ui/swords";
    public const string Trophy = "ui/trophy";
    public const string Video = "ui/video";
}
