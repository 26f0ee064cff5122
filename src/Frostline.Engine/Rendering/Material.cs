namespace Frostline.Engine;

/// <summary>Surface settings of a mesh: a colour multiplied with the vertex colours, lit or not.</summary>
public sealed class Material(string name, Color color)
{
    public string Name { get; set; } = name;
    public Color Color { get; set; } = color;
    public bool Unlit { get; set; }

    /// <summary>Extra light added on top, for glowing speed pads and the crown.</summary>
    public float Emission { get; set; }

    public Material(string name) : this(name, Color.White) { }

    public Material Clone() => new(Name, Color) { Unlit = Unlit, Emission = Emission };
}
