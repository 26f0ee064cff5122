namespace Frostline.Engine;

/// <summary>Draws a mesh at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Hint: many renderers share this mesh and never move, so the host may draw them instanced.</summary>
    public bool Static { get; set; }

    /// <summary>Hosts may skip renderers farther than this from the camera (0 = always drawn).</summary>
    public float DrawDistance { get; set; }
}
