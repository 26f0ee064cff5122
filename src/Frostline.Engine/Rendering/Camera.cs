namespace Frostline.Engine;

/// <summary>A perspective camera; the host draws through the enabled one tagged "MainCamera".</summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>
    /// Vertical lens shift in halves of the view height: the view's centre line is drawn this far
    /// up the screen (negative: down) without turning the camera, as a shifted lens would.
    /// </summary>
    public float LensShiftY { get; set; }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;

    public static Camera? Main
    {
        get
        {
            var w = World.Current;
            if (w is null) return null;
            foreach (var o in w.Objects.All)
            {
                if (o.Tag != MainTag || !o.ActiveInHierarchy) continue;
                var c = o.GetComponent<Camera>();
                if (c is not null && c.Enabled) return c;
            }
            return null;
        }
    }
}
