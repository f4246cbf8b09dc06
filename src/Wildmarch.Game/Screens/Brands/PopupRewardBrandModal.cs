using System.Runtime.CompilerServices;

namespace Wildmarch.Screens.Brands;

public sealed class PopupRewardBrandModalData(BrandDraw draw, Action? onClosed = null) : ModalData(onClosed)
{
    public BrandDraw Draw { get; } = draw;
}

/// <summary>
/// What a brand draw gave, one cell or ten. Each orb that a reward carries flies along a beam, one after another, to
/// the next dark marker; once four wait, the choice opens, and after it the markers start again. The rule has granted
/// the rewards and kept the orbs already: this only shows them. A tap hurries the beams; once they have landed and no
/// choice waits, a tap closes.
/// </summary>
[Template(ModalId.POPUP_MODAL_REWARD_BRAND)]
public sealed class PopupRewardBrandModal : Modal<PopupRewardBrandModalData>
{
    private const float BEAM_SECONDS = 0.35f;
    private const float BEFORE_BEAM = 0.3f;
    private const float AFTER_BEAM = 0.15f;
    private const float BEFORE_CHOICE = 0.5f;

    private readonly OrbMarker[] _markers =
    [
        .. Enumerable.Range(0, BrandDraws.ORBS_PER_CHOICE).Select(_ => new OrbMarker(110)),
    ];
    private readonly List<RewardCell> _cells = [];
    private readonly Widget _beams = new Widget().Fill();
    private readonly Label _hint = Kit.Hint("tap_to_continue").Hidden();
    private readonly PolishingGroup _entrance = PolishingGroup.ForCells();
    private bool _isShooting = true;
    private bool _hurry;

    protected override bool CanCloseAsClickOnBackdrop => false;

    protected override float BackdropOpacity => 0.9f;

    /// <summary>Each opening shows a draw of its own, so one asked for meanwhile comes next.</summary>
    internal override bool ShowsAfterItself(object? data) => true;

    protected override Widget Build()
    {
        var draw = Data.Draw;
        _cells.AddRange(
            draw.Rewards.Select((reward, i) => new RewardCell(reward, draw.HaveOrb[i], draw.Rewards.Count > 1))
        );
        var grid = draw.Rewards.Count > 1 ? (Widget)Grid(5, _cells).Gap(22) : _cells[0].Centered();
        return Stack(
                Kit.TapAnywhere(BackGroundOnClick).Named("brand_reward_backdrop"),
                Column(
                        Kit.Ribbon(Tr("brand_reward_title")).Centered(),
                        Stack(new Rays(draw.Rewards.Count > 1 ? 1000 : 760), grid.Centered()).Centered(),
                        Kit.Panel(Row(_markers).Gap(30)).Padding(24, 14).Centered(),
                        _hint
                    )
                    .Gap(70)
                    .Centered(),
                _beams,
                _entrance
            )
            .Fill();
    }

    protected override void Initialize(PopupRewardBrandModalData data)
    {
        var lit = data.Draw.OrbsBefore % BrandDraws.ORBS_PER_CHOICE;
        for (var i = 0; i < _markers.Length; i++)
            _markers[i].Init(i < lit);
        _entrance.OnEnableManual(_cells);
        DeliverOrbs(DestroyToken).Forget();
    }

    private void BackGroundOnClick()
    {
        if (_isShooting)
            _hurry = true;
        else
            Close();
    }

    /// <summary>Fills the dark markers from the cells' orbs in reward order, and opens the choice each time four wait.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task DeliverOrbs(CancellationToken token)
    {
        var pending = new Queue<RewardCell>(_cells.Where(cell => cell.HasOrb));
        while (true)
        {
            foreach (var marker in _markers)
            {
                if (marker.IsLight || !pending.TryDequeue(out var cell))
                    continue;
                await Shoot(cell, marker, token);
            }
            if (!BrandDraws.DrawChoicePair())
                break;
            await Wait.Seconds(_hurry ? 0 : BEFORE_CHOICE, token);
            await OpenChoice();
            // Four orbs are spent only by a choice taken; a choice put off is offered again.
            foreach (var marker in _markers)
                marker.Init(false);
        }
        _isShooting = false;
        _hint.Active = true;
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task Shoot(RewardCell cell, OrbMarker marker, CancellationToken token)
    {
        await Wait.Seconds(_hurry ? 0 : BEFORE_BEAM, token);
        AudioController.Play(AudioConstants.LAZER_IMPACT_BRAND, token);
        cell.Badge.Active = true;
        var beam = new Line(cell.Badge, marker)
        {
            Thickness = 34,
            Palette = Theme.Purple,
            Outlined = false,
            Glows = true,
            Lit = 0,
        };
        _beams.Add(beam);
        await beam.LightUp(_hurry ? 0 : BEAM_SECONDS).AsTask(token);
        await Wait.Seconds(_hurry ? 0 : AFTER_BEAM, token);
        cell.Badge.Init(false);
        marker.LightUp();
        beam.Destroy();
    }

    private Task OpenChoice()
    {
        var closed = new TaskCompletionSource();
        ScreenNavigator.Open(ModalId.POPUP_MODAL_BRAND_GACHA_CHOOSE, new BrandGachaChooseModalData(closed.SetResult));
        return closed.Task;
    }

    /// <summary>A reward of the draw, with the orb that it carries until the orb flies off.</summary>
    private sealed class RewardCell : Widget
    {
        public RewardCell(ResourceData reward, bool hasOrb, bool isSmall)
        {
            HasOrb = hasOrb;
            var size = isSmall ? Theme.CellSize * 1.25f : Theme.CellSize * 2;
            Badge = new OrbMarker(size * 0.4f);
            Badge.Init(true);
            Badge.Active = hasOrb;
            this.Size(size).With(new ReturnResourcesObj(reward, size), Badge.Pin(Anchor.TopRight, 14, -14));
        }

        public bool HasOrb { get; }

        public OrbMarker Badge { get; }
    }
}
