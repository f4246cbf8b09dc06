namespace Wildmarch.Workbench.Play;

/// <summary>Steps that carry a dive to a point within a floor.</summary>
public static class DiveSteps
{
    /// <summary>Strikes down every opponent until the floor's stages before this one are cleared.</summary>
    [Step("slay-until-stage")]
    public static void SlayUntilStage(HeadlessGame game, int stageIndex) =>
        game.SlayUntil(() =>
            Stage.Scene.Container.Resolve<MapManager>() is DungeonDiveMapManager map
            && map.CurrentStageIndex >= stageIndex
        );
}
