using System.Numerics;

namespace Frostline.Engine;

/// <summary>A sky drawn as a vertical gradient behind the scene.</summary>
public sealed class SkyMaterial(string name, Color top, Color horizon, Color bottom)
{
    public string Name { get; } = name;
    public Color Top { get; set; } = top;
    public Color Horizon { get; set; } = horizon;
    public Color Bottom { get; set; } = bottom;
}

/// <summary>Scene-wide light, fog and sky.</summary>
public sealed class RenderSettings
{
    public SkyMaterial? Sky { get; set; }
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
    public Color LightColor { get; set; } = new(1f, 0.97f, 0.92f);
    public Color Ambient { get; set; } = new(0.55f, 0.6f, 0.7f);
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.82f, 0.9f, 0.97f);
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 260f;
}
