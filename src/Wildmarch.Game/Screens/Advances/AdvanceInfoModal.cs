/*
 * Shows one artifact or glow in a window opened under either of two addresses. Build lays out
 * empty widgets; Initialize then takes the kind from the address and the id from the data, and
 * fills them from that form's config row and level. The kind it stores is also what the skill
 * preview and info buttons use to open the skill window for the same id.
 */
namespace Wildmarch.Screens.Advances;

/// <summary>An artifact or a glow described: its figure, cell and star, the skill it has, and its stats beside the next star's.</summary>
[Template(ModalId.ARTIFACT_INFO_MODAL)]
[Template(ModalId.GLOW_INFO_MODAL)]
public sealed class AdvanceInfoModal : LookModal<AdvanceItemModalData>
{
    /// <summary>
    /// A level with more stats than this shows only its first four, as each row takes the stat at
    /// its own index.
    /// </summary>
    private const int EFFECT_LINES = 4;

    private readonly CellAdvance _cell = new();
    private readonly Label _starCount = Kit.Text(size: Theme.LargeText);
    private readonly Image _starImage = Kit.Icon(Icons.Star, 60);
    private readonly AdvanceSkillRow _skill = new();
    private Column _details = null!;
    private readonly AdvanceEffectRow[] _effects =
    [
        .. Enumerable.Range(0, EFFECT_LINES).Select(_ => new AdvanceEffectRow()),
    ];
    private readonly Widget _figureHolder = Stack().Size(320);
    private readonly TabBar _tabs;
    private WindowFrame _window = null!;
    private AdvanceKind _kind = AdvanceKind.Artifact;

    public AdvanceInfoModal() => _tabs = Kit.Tabs(OnSelectTab, "advance_tab_normal", "advance_tab_awaken");

    /// <summary>The data that opens the info window of a form of this kind.</summary>
    public static AdvanceItemModalData DataFor(AdvanceKind kind, int id) =>
        kind == AdvanceKind.Glow ? new GlowInfoModalData(id) : new ArtifactInfoModalData(id);

    protected override Widget Build() =>
        _window = Kit.Window(
                "",
                _tabs,
                Stack(
                        _figureHolder.Centered(),
                        Row(_starImage, _starCount).Gap(6).Pin(Anchor.TopLeft, 0, 10),
                        _cell.Pin(Anchor.TopRight, 0, 10)
                    )
                    .Height(340),
                _details = Kit.Card(_skill, Column(_effects).Gap(2)).Gap(8).Padding(20, 12),
                Row(Kit.NeutralButton("advance_skill_preview", OpenSkills).Named("advance_skill_preview"))
                    .Justify(Align.Center)
            )
            .WithInfo(OpenSkills);

    protected override void Initialize(AdvanceItemModalData data)
    {
        _kind = AdvanceKind.OfInfoWindow(Address!) ?? AdvanceKind.Artifact;
        int id = data.Id,
            level = _kind.LevelOf(id);
        var row = _kind.AdvanceRow(id);
        _window.Title.Text = AdvanceLook.Name(_kind, id);
        var figure = _figureHolder.Add(AdvanceLook.Figure(_kind).Fill());
        figure.Init($"{id}");
        _cell.Load(_kind, id);
        // Not awaited, yet the row is already active when the call returns: LoadAsync sets Active
        // before its first await, and the visibility check below relies on that.
        if (row?.GetCurrentSkill(level) is { } skill)
            _skill.LoadAsync(skill, DestroyToken).Forget();
        (_starCount.Text, var picture) = AdvanceLook.Star(level);
        // Level 7 reads "x3" (7 % 5 + 1) beside the purple star (7 / 5 = 1).
        _starImage.SetSprite(picture);
        AdvanceEffectRow.Show(_effects, row, level);
        // Comes after both loads, since it reads the Active flags they set; with neither skill nor
        // stat the card hides.
        _details.Visible(_skill.Active || _effects.Any(line => line.Active));
    }

    /// <summary>
    /// The second tab holds no content: choosing it shows a toast and marks the first tab again.
    /// </summary>
    private void OnSelectTab(int tab)
    {
        if (tab == 0)
            return;
        ToastManager.ShowKey("coming_soon");
        _tabs[0].SetWithoutNotify(true);
    }

    private void OpenSkills() => ScreenNavigator.Open(_kind.SkillWindow, AdvanceSkillInfoModal.DataFor(_kind, Data.Id));
}
