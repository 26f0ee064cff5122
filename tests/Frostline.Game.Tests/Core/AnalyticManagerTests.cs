/*
 * Calls each analytics operation in a fresh world and checks its visible effect: one GameServices
 * object exists afterwards and no error was logged.
 */
namespace Frostline.Game.Tests.Core;

public class AnalyticManagerTests
{
    public static TheoryData<string, Action> Operations => new()
    {
        { "name only", () => AnalyticManager.LogEvent("NextLevel") },
        { "one parameter", () => AnalyticManager.LogEvent("TimePlayOneLevel", "TimePlayOneLevel", "41.5") },
        { "parameter list", () => AnalyticManager.LogEvent("Custom", [("a", "1"), ("b", "2")]) },
        { "reward no internet", () => AnalyticManager.M_LogRewardNoInternet("MoreGold", "") },
        { "interstitial no internet", () => AnalyticManager.M_LogInterstitialNoInternet("OpenShop", "") },
    };

    /// <summary>
    /// The string is only a label for the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void EveryOperationOnlyMakesSureTheServicesExist(string _, Action report)
    {
        using var w = new CoreWorld();
        Assert.Empty(Frostline.Engine.SceneObject.FindAll<GameServices>());

        // Reported twice, so that a second services object, created by a repeated call, would fail
        // the Single check below.
        report();
        report();

        Assert.Single(Frostline.Engine.SceneObject.FindAll<GameServices>());
        Assert.Empty(w.Errors());
    }
}
