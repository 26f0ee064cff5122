using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The poles that stand along both edges of the track: a slim post with a bright flag band, 20
/// triangles, one shared mesh per look so they draw instanced; the lit twin warns of a near edge.
/// </summary>
public static class EdgeMarkerMeshes
{
    public const float Height = 1.5f;

    private static readonly Lazy<Mesh> dayPole = new(() => Build("EdgePoleDay", Color.FromHex("#F2F5FA"), Color.FromHex("#F0531F")));
    private static readonly Lazy<Mesh> duskPole = new(() => Build("EdgePoleDusk", Color.FromHex("#F5EEF3"), Color.FromHex("#E8317A")));
    private static readonly Lazy<Mesh> lit = new(() => Build("EdgePoleLit", Color.FromHex("#FFE14D"), Color.FromHex("#FF1F2E"), 1.25f));

    public static Mesh Pole(int chapter) => (chapter & 1) == 0 ? dayPole.Value : duskPole.Value;

    public static Mesh Lit => lit.Value;

    private static Mesh Build(string name, Color post, Color band, float widen = 1f)
    {
        var b = new MeshBuilder();
        float r = 0.09f * widen;
        b.Prism(Vector3.Zero, r, r, Height * 0.6f, 4, post, 45f, caps: false);
        b.Prism(new Vector3(0, Height * 0.6f, 0), r * 1.4f, r * 1.4f, Height * 0.4f, 4, band, 45f);
        return b.ToMesh(name);
    }
}
