/*
 * Covers the screen by sliding two mirrored images in from 1500 units to either side, and uncovers
 * it by the reverse slide, after which the widget turns itself inactive.
 */
namespace Wildmarch.Presentation;

/// <summary>Two banks of cloud that slide over the whole screen and away again, in real time.</summary>
public sealed class CloudHideUI : Widget
{
    private const string CLOUD = "ui/cloud_curtain";
    private const float TRAVEL = 1500f;

    private readonly Widget _left = Bank(mirrored: false);
    private readonly Widget _right = Bank(mirrored: true);

    public CloudHideUI() => this.With(_left, _right).Fill().Blocking().Hidden();

    public void CloudClose(float time) => Slide(TRAVEL, 0f, time);

    public void CloudOpen(float time) => Slide(0f, TRAVEL, time).OnComplete(() => Active = false);

    private static Widget Bank(bool mirrored) =>
        new Image(CLOUD) { Fit = ImageFit.Stretch, Scale = new Vector2(mirrored ? -1f : 1f, 1f) }.Fill();

    private Tween Slide(float from, float to, float time)
    {
        Active = true;
        // An opening still under way would otherwise keep moving the banks and hide the widget
        // when it ended, even after a new CloudClose.
        this.KillTweens();
        Place(from);
        return Tween.To(from, to, time, Place).SetTarget(this).SetRealTime();
    }

    private void Place(float distance)
    {
        _left.Position = new Vector2(-distance, 0f);
        _right.Position = new Vector2(distance, 0f);
    }
}
