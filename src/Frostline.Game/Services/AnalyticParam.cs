namespace Frostline.Game;

/// <summary>Parameter names of the analytics events.</summary>
public static class AnalyticParam
{
    public const string reason = "Reason";
    public const string detail = "detail";
}
