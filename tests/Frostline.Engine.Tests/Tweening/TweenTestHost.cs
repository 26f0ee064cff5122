namespace Frostline.Engine.Tests.Tweening;

/// <summary>A headless world whose frames are 1/16 s, so elapsed times add up exactly.</summary>
internal static class TweenTestHost
{
    public const float Frame = 0.0625f;

    public static HeadlessHost Create() => new(step: Frame);

    /// <summary>Runs frames covering <paramref name="seconds"/> (a multiple of 1/16).</summary>
    public static void Run(this HeadlessHost host, float seconds) => host.Step((int)MathF.Round(seconds / Frame));

    public static Transform NewTransform(string name = "Target") => new SceneObject(name).Transform;
}
