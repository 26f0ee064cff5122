using Frostline.Desktop.Hosting;
using Frostline.Engine;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// The sky as a 2D gradient behind the scene: top colour down to the horizon line the camera would
/// see, then horizon colour down to the bottom colour. Without a sky the view is cleared to the fog colour.
/// </summary>
sealed class SkyRenderer : IDisposable
{
    public void Draw(RenderSettings settings, Letterbox view, CameraMath? cam, float fovY)
    {
        var sky = settings.Sky;
        if (sky is null)
        {
            Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, SceneRenderer.ToRl(settings.FogColor));
            return;
        }
        int horizon = view.Y + (int)MathF.Round(HorizonFraction(cam, fovY) * view.Height);
        horizon = Math.Clamp(horizon, view.Y, view.Y + view.Height);
        var top = SceneRenderer.ToRl(sky.Top);
        var mid = SceneRenderer.ToRl(sky.Horizon);
        var bottom = SceneRenderer.ToRl(sky.Bottom);
        if (horizon > view.Y)
            Raylib.DrawRectangleGradientV(view.X, view.Y, view.Width, horizon - view.Y, top, mid);
        if (horizon < view.Y + view.Height)
            Raylib.DrawRectangleGradientV(view.X, horizon, view.Width, view.Y + view.Height - horizon, mid, bottom);
    }

    /// <summary>Where the horizon falls, from 0 (top of the view) to 1 (bottom), ignoring roll.</summary>
    public static float HorizonFraction(CameraMath? cam, float fovY)
    {
        if (cam is null) return 0.5f;
        float pitchDown = MathF.Asin(Math.Clamp(-cam.Value.Forward.Y, -1f, 1f));
        float halfFov = Math.Clamp(fovY, 1f, 179f) * MathF.PI / 360f;
        float ndcY = MathF.Tan(Math.Clamp(pitchDown, -1.5f, 1.5f)) / MathF.Tan(halfFov) + cam.Value.LensShiftY;
        return (1f - ndcY) * 0.5f;
    }

    public void Dispose() { }
}
