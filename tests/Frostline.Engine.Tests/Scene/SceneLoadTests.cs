/*
 * Checks switching between two registered scenes, with and without a held activation. TwoScenes
 * registers a build function for each index and loads the first scene, so tests start with
 * "Splash" active and one object in it. From there they load index 1 and look at the active scene
 * or at which objects remain.
 */
using Frostline.Engine;

namespace Frostline.Engine.Tests.Scene;

public class SceneLoadTests
{
    private static HeadlessHost TwoScenes()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register(0, "Splash", _ => new SceneObject("splash-thing"));
        host.World.Scenes.Register(1, "Gameplay", _ => new SceneObject("gameplay-thing"));
        host.World.Scenes.LoadScene(0);
        return host;
    }

    [Fact]
    public void HeldActivationStopsAtPointNineUntilAllowed()
    {
        var host = TwoScenes();
        var op = host.World.Scenes.LoadSceneAsync(1);
        op.AllowSceneActivation = false;
        // However many steps pass, progress waits at 0.9 and the old scene stays active until
        // activation is allowed; one more step then completes the switch.
        host.Step(20);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("Splash", host.World.Scenes.ActiveScene.Name);
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Gameplay", host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void KeptObjectsSurviveAndTheRestOfTheOldSceneGoes()
    {
        var host = TwoScenes();
        var kept = new SceneObject("manager");
        kept.KeepAcrossScenes();
        var plain = new SceneObject("plain");
        host.World.Scenes.LoadScene(1);
        // No step is needed after LoadScene: the old objects are gone and the new scene's object
        // exists when the call returns.
        Assert.True(kept != null);
        Assert.True(plain == null);
        Assert.NotNull(host.World.Objects.All.FirstOrDefault(o => o.Name == "gameplay-thing"));
        Assert.Null(host.World.Objects.All.FirstOrDefault(o => o.Name == "splash-thing"));
    }
}
