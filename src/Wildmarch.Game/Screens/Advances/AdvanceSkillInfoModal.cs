/*
 * Shows a form's current skill and, below it, the next skill with the star level that brings it.
 * Initialize looks up the form's row and level by id, then starts a separate load for each skill
 * row. The lower block is built whole in the constructor and hidden when no further skill is
 * found.
 */
namespace Wildmarch.Screens.Advances;

/// <summary>The skill an artifact or a glow has, and the next it gains with the star that brings it.</summary>
[Template(ModalId.ARTIFACT_SKILL_INFO_MODAL)]
[Template(ModalId.GLOW_SKILL_INFO_MODAL)]
public sealed class AdvanceSkillInfoModal : Modal<AdvanceItemModalData>
{
    private readonly AdvanceSkillRow _current = new();
    private readonly AdvanceSkillRow _next = new();
    private readonly StarPanelCollectibleSelect _nextStars = new(48);
    private readonly Column _nextBlock;

    public AdvanceSkillInfoModal() =>
        _nextBlock = Column(
                Kit.Divider("advance_next_skill"),
                Row(Kit.Body(Tr("advance_next_skill_at")), _nextStars).Gap(12).Justify(Align.Center),
                _next
            )
            .Gap(10);

    public static AdvanceItemModalData DataFor(AdvanceKind kind, int id) =>
        kind == AdvanceKind.Glow ? new GlowSkillInfoModalData(id) : new ArtifactSkillInfoModalData(id);

    protected override Widget Build() =>
        Kit.Window("advance_skill_title", Kit.Divider("advance_current_skill"), _current, _nextBlock);

    protected override void Initialize(AdvanceItemModalData data)
    {
        var kind = AdvanceKind.OfInfoWindow(Address!) ?? AdvanceKind.Artifact;
        int level = kind.LevelOf(data.Id);
        var row = kind.AdvanceRow(data.Id);
        // A null skill, from a missing row or a level without one, leaves this new row hidden. The
        // token keeps a load that ends after the window is destroyed from writing to its labels.
        _current.LoadAsync(row?.GetCurrentSkill(level), DestroyToken).Forget();
        var next = row?.GetNextLevelSkill(level);
        _nextBlock.Visible(next is not null);
        if (next is null)
            return;
        // The stars show the level at which the next skill arrives, not the form's present level.
        _nextStars.SetStarMax(next.Level);
        _nextStars.Init(next.Level);
        _next.LoadAsync(next.Skill, DestroyToken).Forget();
    }
}
