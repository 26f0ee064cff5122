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

    // Bounded, so a host that draws nothing and never takes them cannot grow it.
    private const int MostPreloads = 512;
    private readonly Queue<Mesh> preloads = new();

    /// <summary>
    /// A mesh that is about to be drawn (the next level's): a renderer may upload it a few at a
    /// frame before then, so the first frame that draws it does not.
    /// </summary>
    public void Preload(Mesh mesh)
    {
        if (preloads.Count < MostPreloads) preloads.Enqueue(mesh);
    }

    /// <summary>The next mesh asked for by <see cref="Preload"/>, oldest first.</summary>
    public bool TryTakePreload(out Mesh mesh) => preloads.TryDequeue(out mesh!);
}
