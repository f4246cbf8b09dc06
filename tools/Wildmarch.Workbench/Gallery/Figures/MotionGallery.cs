/*
 * Stages moving subjects and pictures them partway through. ShowWorld puts figures, a trail and a
 * line straight into the stage's scene, while the curtain is a widget shown through Sheets. Each
 * entry's settling time is matched to its motion, so a change to a duration here calls for a look
 * at that time too.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>Figures and effects in the world, at the size they have in battle.</summary>
public sealed class MotionGallery : IGallery
{
    private static readonly Color Meadow = Color.Hex(0x8fd95f);
    private static readonly Color Ember = Color.Hex(0xff9d2e);

    /// <summary>
    /// The first settles for 0.3 s, just short of the 0.32 s dash; the second for 0.75 s, half of
    /// the 1.5 given to CloudClose.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("figures-in-the-world", _ => ShowWorld()) { SettleSeconds = 0.3f, Width = 1080 },
            new("cloud-curtain", _ => Sheets.Show(ClosingCurtain())) { SettleSeconds = 0.75f },
        ];

    private static void ShowWorld()
    {
        Camera.Main.Background = Meadow;
        Place("5017", -10f, 11f, FigureClips.Move);
        Place("1001", -5f, 11f, FigureClips.Move);
        Place("7001", -9f, 15f, FigureClips.Idle);
        Place("2001", 0f, 10f, FigureClips.Move, facesLeft: true);
        Place("2003", 3f, 9f, FigureClips.Shoot, facesLeft: true);
        Place("3005", 7f, 11f, FigureClips.Idle, facesLeft: true);

        // Placed before its attacker, whose hit callback needs it.
        var victim = Place("2004", -4f, 1f, FigureClips.Idle, facesLeft: true);
        victim.InitFlash();
        // Place starts the idle clip, and the attack is then played over it; Strike runs from the
        // clip's hit event, not at once.
        Place("1002", -9.5f, 1f, FigureClips.Idle)
            .Play(FigureClips.Attack, 1f, true, () => Strike(victim), FigureClips.HitEvent);

        // At an even pace from x = 1 to 9 in 0.32 s, the figure is at about 8.5 when 0.3 s have
        // passed.
        var dasher = Place("1004", 1f, 1f, FigureClips.Dash);
        dasher.ShowGhost();
        dasher.MoveXTo(9f, 0.32f).SetEase(Ease.Linear);

        var comet = Stage.Scene.Add(
            new TrailVisual
            {
                Position = new Vector2(-11f, -4f),
                Width = 0.8f,
                Color = Ember,
            }
        );
        comet.JumpTo(new Vector2(-2f, -4f), 2f, 1, 0.3f);
        Stage
            .Scene.Add(
                new LineVisual
                {
                    Width = 0.7f,
                    Color = Color.Hex(0x4fb2f7),
                    Core = Color.White,
                }
            )
            .SetEnds(new Vector2(-11f, -7f), new Vector2(-2f, -6f));
        Place("3004", 3f, -20f, FigureClips.Idle, facesLeft: true);
    }

    /// <summary>
    /// Called back on the hit. The sparks are added to the victim itself, at its effect point, and
    /// each call adds a new burst.
    /// </summary>
    private static void Strike(WorldSpineAnimator victim)
    {
        victim.ShowFlash(true);
        var sparks = new ParticleSettings
        {
            Burst = 12,
            Speed = (14f, 26f),
            Drag = 5f,
            Size = (0.8f, 1.4f),
            Flatten = 0.3f,
            AlignToVelocity = true,
            Color = Ember,
        };
        victim.Add(new ParticleAnimator(sparks) { Position = victim.Point("vfx_point") });
    }

    /// <summary>
    /// Returns the figure with its clip already playing, so that a caller can chain further motion
    /// or effects.
    /// </summary>
    private static WorldSpineAnimator Place(string id, float x, float y, string clip, bool facesLeft = false)
    {
        var figure = Stage.Scene.Add(new WorldSpineAnimator(id, facesLeft) { Position = new Vector2(x, y) });
        figure.Play(clip);
        return figure;
    }

    private static CloudHideUI ClosingCurtain()
    {
        var curtain = new CloudHideUI();
        curtain.CloudClose(1.5f);
        return curtain;
    }
}
