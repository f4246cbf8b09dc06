/*
 * Draws status visuals and character bursts on sheets, one figure to a cell. OnFigure builds the
 * cell for both sets of keys. Bursts settle for only 0.2 seconds.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>The visuals of status effects, and a character's one-off effects, each on a figure.</summary>
public sealed class StatusVisualsGallery : IGallery
{
    private const float ZOOM = 28;

    private static readonly Color Road = Color.Hex(0xead29b);

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Sheets.Of("status-visuals", StatusVisuals.Keys, key => key, OnFigure, columns: 3, rows: 6),
            .. Sheets
                .Of("character-bursts", CharacterBursts.Keys, key => key, OnFigure, columns: 2, rows: 3)
                .Select(entry => entry with { SettleSeconds = 0.2f }),
        ];

    private static Widget OnFigure(string key)
    {
        var view = new WorldView(ZOOM) { Origin = new Vector2(0.5f, 0.82f) }.Background(Road);
        var actor = view.Add(new Node { SortsAsGroup = true });
        var figure = actor.Add(new FigureGraphics("1001"));
        figure.Body.Play(CharacterAnimationState.Idle);

        var effect = actor.Add(Catalogue.Create(key));
        var shownBy = Enum.GetValues<StatusEffectType>().Where(type => StatusVisuals.KeyOf(type) == key);
        // The first status type in enum order that uses the key sets the height, as a share of the
        // figure's height. A key that no type uses gets 0 and stays at the figure's origin.
        effect.Position = new Vector2(0, figure.Size.Y * shownBy.Select(type => type.VisualHeight()).FirstOrDefault());
        return view;
    }
}
