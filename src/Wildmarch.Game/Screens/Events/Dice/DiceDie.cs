namespace Wildmarch.Screens.Events;

/// <summary>
/// The die of the dice board. It shows a roll already made: it tumbles through faces picked at random for the show,
/// comes down on the face it is given and bounces. It decides nothing.
/// </summary>
public sealed class DiceDie : Widget
{
    public const float SIZE = 260;

    private const int TUMBLES = 9;
    private const float TUMBLE_SECONDS = 0.075f;
    private const float LIFT = 90;

    private readonly Image _face = new(Sprites.Get(FaceOf(1)));
    private readonly Image _shadow = Kit.Icon("events/dice_face_1", SIZE);

    public DiceDie()
    {
        this.Size(SIZE);
        _shadow.Color = Theme.Outline.WithAlpha(0.25f);
        Add(_shadow.Pin(Anchor.Center, 10, 24));
        Add(_face.Size(SIZE).Centered());
        this.Named("dice_die");
    }

    /// <summary>The face on top, 1 to 6.</summary>
    public int Face { get; private set; } = 1;

    public bool IsRolling { get; private set; }

    /// <summary>Shows a face at rest, with no motion.</summary>
    public void Show(int face)
    {
        _face.KillTweens();
        (_face.Position, _face.Rotation, _face.Scale) = (Vector2.Zero, 0, Vector2.One);
        SetFace(face);
        IsRolling = false;
    }

    /// <summary>Tumbles and lands on <paramref name="face"/>; a cancel lands it at once.</summary>
    public async Task Roll(int face, CancellationToken token)
    {
        IsRolling = true;
        AudioController.Play(AudioConstants.DICE_ROLL, token);
        try
        {
            _ = _face
                .MoveTo(new Vector2(0, -LIFT), TUMBLES * TUMBLE_SECONDS / 2)
                .SetEase(Ease.OutQuad)
                .SetLoops(2, yoyo: true);
            for (var i = 0; i < TUMBLES; i++)
            {
                SetFace(Rng.Range(1, DiceBoard.FACES + 1));
                _face.Rotation = Rng.Range(-40f, 40f);
                await Clock.Seconds(TUMBLE_SECONDS, token);
            }
            Show(face);
            AudioController.Play(AudioConstants.DICE_DROP, token);
            _ = _face.PunchScale(new Vector2(0.18f, -0.12f), 0.3f, 6);
            await Clock.Seconds(0.3f, token);
        }
        finally
        {
            if (IsRolling)
                Show(face);
        }
    }

    private void SetFace(int face)
    {
        Face = face;
        _face.Sprite = Sprites.Get(FaceOf(face));
    }

    private static string FaceOf(int face) => $"events/dice_face_{face}";
}
