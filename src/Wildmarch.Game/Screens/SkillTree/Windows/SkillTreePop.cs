namespace Wildmarch.Screens.SkillTree;

/// <summary>
/// The form in which the training tells what a purchase reached, a bonus, a title or a reward alike: the prize large in
/// a burst of light over the darkened page, its words under it, and a click anywhere closes it.
/// </summary>
internal static class SkillTreePop
{
    public const float BACKDROP = 0.95f;
    private const float STAGE_HEIGHT = 520;
    private const float RAYS = 960;

    public static Widget Build(string titleKey, Widget prize, Color light, params Widget?[] below) =>
        Stack(
            Kit.TapAnywhere(),
            Column([
                    Kit.Text(Tr(titleKey), Theme.TitleText),
                    Stack(new Rays(RAYS) { Color = light }, prize, new SparkleBurst()).Height(STAGE_HEIGHT),
                    .. below,
                    Kit.Hint("tap_to_close"),
                ])
                .Gap(36)
                .Justify(Align.Center)
                .Padding(60, 120)
        );
}
