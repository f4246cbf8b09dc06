/*
 * Shows an icon with texts and effects around it, then hides those and sends the icon to a given
 * point.
 */
namespace Wildmarch.Screens.Tutorial;

/// <summary>A feature's icon between a banner and a line about it, from where the icon can fly off.</summary>
internal sealed class FeatureAnnouncement : Widget
{
    private const float ICON_SIZE = 112;

    private readonly Ribbon _title = Kit.Ribbon();
    private readonly Label _description = Kit.Text(size: 52).Wrapped();
    private readonly Widget _texts;

    public FeatureAnnouncement(Widget? hint = null)
    {
        var below = Column(_description, hint).Gap(80).Padding(80, 0).Anchored(0, 0.64f, 1, 1);
        // The icon is a sibling of the texts, not their child, so hiding them leaves it in sight
        // for the flight.
        this.With(_texts = Stack(new Rays(960), new SparkleBurst(), _title.At(0, -420), below).Hidden(), Icon);
    }

    public Image Icon { get; } = Kit.Icon(size: ICON_SIZE);

    public void Set(string title, string description, Sprite? icon, float iconScale) =>
        (_title.Caption.Text, _description.Text, Icon.Sprite, Icon.Scale) = (title, description, icon, new(iconScale));

    public void ShowTexts(bool show) => _texts.Active = show;

    /// <summary>
    /// Scaling and moving run together for the same time; only the move's tween is returned, for
    /// the caller to follow.
    /// </summary>
    public Tween FlyTo(Vector2 canvasPoint, float endScale, float seconds)
    {
        ShowTexts(false);
        Icon.ScaleTo(endScale, seconds).SetEase(Ease.Linear);
        return Icon.MoveToWorld(canvasPoint, seconds).SetEase(Ease.InBack);
    }
}
