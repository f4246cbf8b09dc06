/*
 * Draws one skill slot and, at each update, polls the skill bound by Init to show either the
 * cooldown's cover or a shine with the drag hint. Until Init has run, updates do nothing.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>One slot: a skill's icon to drag, under its cooldown.</summary>
public sealed class SkillSlotGameplayControl : ItemFrame
{
    private const float SIDE = 220;

    private readonly SkillSlotDragBehaviour _drag = new SkillSlotDragBehaviour().Fill().Hidden();
    private readonly CooldownCover _cooldown = new(26, Theme.LargeText) { Decimals = 2 };
    private readonly RarityShine _ready = new();
    private readonly Label _hint = Kit.Badge(Tr("battle_drag_hint"), Theme.Green).Pin(Anchor.Bottom, 0, 18).Hidden();
    private SkillModel? _skill;

    public SkillSlotGameplayControl()
        : base(RarityType.Legend, SIDE) => this.With(_drag, _cooldown, _ready, _hint);

    public void Init(SkillStrategy skill, Func<bool> isBlocked)
    {
        _skill = skill.OwnerSkillModel;
        _drag.Initialize(_skill, isBlocked);
    }

    protected override void OnUpdate()
    {
        if (_skill is null)
            return;
        var isReady = _skill.IsReady(false);
        // The cover is read before Show refreshes it below, so it still tells of the update
        // before: a ready skill under a standing cover has only just become ready.
        if (isReady && _cooldown.Active)
        {
            // Finishing a punch still under way restores the scale first, so that punches don't
            // add up.
            this.KillTweens(complete: true);
            this.PunchScale(new(0.12f), 0.35f).SetRealTime();
        }
        _ready.Active = _hint.Active = isReady;
        _cooldown.Show(isReady ? 0 : _skill.GetProgress(), _skill.CurrentCooldown, "F2");
    }
}
