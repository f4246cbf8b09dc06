/*
 * Registers one catalogue entry for each of the listed stage types, whose factory makes the
 * figure; Show and Hide then only switch it on and off.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>What stands by the road at a special stage.</summary>
public sealed class BattleNPC : SpriteVisual
{
    private BattleNPC(string picture)
        : base($"props/{picture}")
    {
        Pivot = new(0.5f, 0f);
        Add(new ParallaxObjectFollow());
    }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    [Registration]
    private static void RegisterKinds()
    {
        foreach (
            var stage in new[]
            {
                StageType.LuckyWheel,
                StageType.LuckyCircle,
                StageType.RestationHeal,
                StageType.Jackpot,
            }
        )
        {
            // One name serves both key and picture: LuckyWheel gives
            // "npc_special_stage_lucky_wheel" and "props/lucky_wheel".
            var name = stage.ToString().ToSnakeCase();
            Catalogue.Register($"npc_special_stage_{name}", () => new BattleNPC(name));
        }
    }
}
