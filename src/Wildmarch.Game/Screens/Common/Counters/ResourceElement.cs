/*
 * A ResourceUpdatedMessage for this type and id, or a call to UpdateData, ends in
 * SetLongToValueText, which stores the value and shows it now or after a delay. ShowLatest then
 * writes the short form and plays the punch and tint. Subclasses override SetLongToValueText to
 * show the value in another way, LoadData to change the icon and OnTap to change where a tap
 * leads. While enabled, the icon also serves as a landing point for flying rewards.
 */
namespace Wildmarch.Screens.Common;

/// <summary>The player's balance of one resource. It follows every grant and spend, and can lead to where more is had.</summary>
public class ResourceElement : OptionalButton
{
    public const float DURATION_ANIMATION_TEXT = 0.3f;

    /// <summary>The time that a delayed gain's icons take to fly in.</summary>
    private const float DELAY_SECONDS = 0.9f;
    private const float PUNCH = 0.2f;

    private readonly Image _icon = Kit.Icon(size: 76).Pin(Anchor.Left, -6, 0);
    private long _latestValue;
    /// <summary>
    /// Direction of the last message. It picks the tint in AnimationText, so it must be set before
    /// the value is shown.
    /// </summary>
    private bool _isAdd = true;

    /// <param name="openShop">Adds a plus, and makes a tap lead to where the resource is had.</param>
    public ResourceElement(ResourceType resourceType, int resourceId = 0, bool openShop = false)
    {
        (ResourceType, ResourceId) = (resourceType, resourceId);
        Pill = Row(ValueText.Grow(), openShop ? Plus() : null)
            .Gap(4)
            .Height(58)
            .Padding(54, 0, 10, 0)
            .Margin(20, 0, 0, 0);
        this.Named($"{resourceType}Counter").Size(256, 90).With(Pill.Background(Theme.Pill), _icon);
        if (openShop)
            Clicked += OnTap;
    }

    /// <summary>
    /// Setting the type or id redraws nothing; call UpdateData afterwards. The landing point is
    /// registered under the new type only when the counter is next enabled.
    /// </summary>
    public ResourceType ResourceType { get; set; }

    public int ResourceId { get; set; }

    public string Prefix { get; init; } = "";

    public Label ValueText { get; } = Kit.Text(size: 34);

    protected Row Pill { get; }

    /// <summary>Shows the balance and the icon anew, as after a change of type.</summary>
    public void UpdateData()
    {
        SetLongToValueText(DataManager.Local.GetResource(ResourceType, ResourceId), isDelay: false, isColor: false);
        LoadData();
    }

    public virtual void SetLongToValueText(long value, bool isDelay, bool isColor)
    {
        // A delayed write shows whatever has arrived by then, so that it can't undo a spend made meanwhile.
        _latestValue = value;
        // The delayed call is tied to this widget and not to ValueText, so the KillTweens in
        // RestText can't drop a pending write.
        if (isDelay)
            Tween.Call(DELAY_SECONDS, () => ShowLatest(isColor)).SetTarget(this);
        else
            ShowLatest(isColor);
    }

    public void SetStringToValueText(string content) => ValueText.Text = Prefix + content;

    /// <summary>
    /// An id of 1 or more first looks for a sprite of its own, named by type and id. If none is
    /// found, or the id is 0, the general look of the resource is used.
    /// </summary>
    public virtual void LoadData() =>
        _icon.Sprite =
            (
                ResourceId >= 1
                    ? SpriteAssetsLoader.Find(SpriteAtlasKey.SPRITE_ICON_ATLAS, $"{ResourceType}_{ResourceId}")
                    : null
            ) ?? ResourceLook.IconOf(new(ResourceType, ResourceId, 1));

    public void AnimationText(bool isColor)
    {
        const float HALF = DURATION_ANIMATION_TEXT / 2;
        // Back to rest first, so that quick updates in a row don't start from a half-finished
        // scale or colour.
        RestText();
        ValueText.PunchScale(new(PUNCH), DURATION_ANIMATION_TEXT, vibrato: 1);
        if (!isColor)
            return;
        // A gain tints for 0.15 s and returns in 0.15 s, in step with the punch. A loss tints for
        // 0.3 s, so its return ends at 0.45 s.
        Tween
            .Sequence()
            .Append(_isAdd ? ValueText.TintTo(Theme.Good, HALF) : ValueText.TintTo(Theme.Bad, DURATION_ANIMATION_TEXT))
            .Append(ValueText.TintTo(ValueText.Style.Color, HALF))
            .SetTarget(ValueText);
    }

    protected virtual void OnTap() => ResourceShortcuts.Follow(ResourceType);

    protected override void OnCreated()
    {
        this.Listen<ResourceUpdatedMessage>(OnResourceUpdated);
        UpdateData();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Registering again on each enable makes this icon the newest target of its type, which
        // the displayer prefers. Disabling needs no removal, as targets that are not active in the
        // tree are passed over.
        ResourceVisualDisplayer.Instance.AddTargetPointResource(ResourceType, _icon);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        RestText();
    }

    private static Widget Plus() =>
        Stack(new Image(Icons.Plus))
            .Size(42)
            .Padding(3)
            .Background(Theme.Green.Flat with { Radius = 12, OutlineWidth = 4 });

    private void OnResourceUpdated(ResourceUpdatedMessage message)
    {
        // Both must match, since resources of one type are told apart by their id.
        if (message.ResourceType != ResourceType || message.ResourceId != ResourceId)
            return;
        _isAdd = message.IsAdd;
        SetLongToValueText(message.RemainingResourceValue, message.IsDelay, isColor: true);
    }

    private void ShowLatest(bool isColor)
    {
        SetStringToValueText(Amounts.Short(_latestValue));
        AnimationText(isColor);
    }

    private void RestText()
    {
        // The tweens go first, or they would overwrite the reset values in the next frame.
        ValueText.KillTweens();
        (ValueText.Scale, ValueText.Color) = (Vector2.One, ValueText.Style.Color);
    }
}
