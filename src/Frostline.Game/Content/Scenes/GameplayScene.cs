using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The gameplay scene: the race controller with its templates, the camera rig and both chapters of
/// scenery. The race controller builds the level when the loader announces the scene.
/// </summary>
public static class GameplayScene
{
    public static void Build()
    {
        var camera = CameraRig.Build();
        ShopStage.Build();

        var controllerObject = new SceneObject("GamePlayController") { Tag = "GameController" };
        var controller = controllerObject.AddComponent<GamePlayController>();
        controller.numOfBot = RaceTuning.Of(controllerObject.World).Rivals;
        controller.playerTemplate = PlayerTemplate.Template;
        controller.enemyTemplate = RivalTemplate.Template;
        controller.cameraFollow = camera;
        controller.startPosition = RaceTuning.Of(controllerObject.World).Start;
        controller.chapter1 = SceneryBuilder.BuildChapter(0);
        controller.chapter2 = SceneryBuilder.BuildChapter(1);
    }
}
