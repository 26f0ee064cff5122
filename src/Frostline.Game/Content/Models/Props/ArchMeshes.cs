/*
 * Supplies the finish arch, the start gate and the flags, each built on first use and then handed
 * out as the same shared mesh. Arch makes both gates from one recipe, with post, banner and
 * chequer sizes all derived from its three measurements, while Flag makes one pennant per colour.
 * Both fill a MeshBuilder and finish with ToMesh. Since callers share the instances, changing a
 * returned mesh changes it wherever it is drawn.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The finish arch with its chequered banner, the start gate and the course flags.</summary>
public static class ArchMeshes
{
    private static readonly Lazy<Mesh> finish = new(() => Arch(18f, 11f, 1.1f, "FinishArch"));
    private static readonly Lazy<Mesh> start = new(() => Arch(6.5f, 5.5f, 0.5f, "StartGate"));
    /// <summary>
    /// FlagOf picks from this array by remainder, so with four colours index 5 gives entry 1. A
    /// negative index can leave a negative remainder, which throws.
    /// </summary>
    private static readonly Lazy<Mesh[]> flags = new(() =>
        new[] { "#E0283A", "#FFD23F", "#1E88E5", "#3CD65C" }.Select(h => Flag(Color.FromHex(h))).ToArray());

    /// <summary>Arch over the finish floor, feet on y = 0, spanning ±18 across.</summary>
    public static Mesh Finish => finish.Value;

    /// <summary>A small gate over the start, feet on y = 0, spanning ±6.5.</summary>
    public static Mesh Start => start.Value;

    /// <summary>A pole with a pennant, foot on y = 0; four colours.</summary>
    public static Mesh FlagOf(int i) => flags.Value[i % flags.Value.Length];

    private static Mesh Arch(float halfSpan, float height, float post, string name)
    {
        var b = new MeshBuilder();
        var red = Color.FromHex("#E0283A");
        var white = Color.FromHex("#FFFFFF");
        var dark = Color.FromHex("#22252E");
        foreach (float x in new[] { -halfSpan, halfSpan })
        {
            b.Prism(new Vector3(x, 0, 0), post * 0.6f, post * 0.5f, height, 6, red);
            b.Gem(new Vector3(x, height + post * 0.4f, 0), new Vector3(post * 0.7f), Color.FromHex("#FFD23F"));
        }
        float bannerH = height * 0.22f;
        float y0 = height - bannerH;
        b.Box(new Vector3(0, y0 + bannerH / 2, 0), new Vector3(halfSpan * 2 + post, bannerH, post * 0.5f), red);
        // Chequered strip on both faces of the banner.
        int squares = (int)(halfSpan * 2 / (bannerH * 0.5f));
        // The square count was cut to a whole number, so the width is worked out again to fill the
        // span exactly. For the finish arch, 36 / 1.21 gives 29 squares, each about 1.24 wide. Two
        // rows of 0.45 banner heights leave a 0.05 margin above and below.
        float w = halfSpan * 2 / squares, h = bannerH * 0.45f;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < squares; i++)
            {
                var c = (i + row) % 2 == 0 ? white : dark;
                float x0 = -halfSpan + i * w, yy = y0 + bannerH * 0.05f + row * h;
                // The banner's faces lie at 0.25 of the post size, so 0.26 puts the squares just
                // in front and keeps the surfaces from flickering through each other.
                foreach (float z in new[] { -post * 0.26f, post * 0.26f })
                {
                    // Only the sign of z matters here: Triangle compares directions and reverses
                    // the corner order when needed, so one corner list serves both faces.
                    var facing = new Vector3(0, 0, z);
                    b.Quad(new Vector3(x0, yy, z), new Vector3(x0 + w, yy, z), new Vector3(x0 + w, yy + h, z), new Vector3(x0, yy + h, z), c, facing);
                }
            }
        return b.ToMesh(name);
    }

    private static Mesh Flag(Color c)
    {
        var b = new MeshBuilder();
        b.Prism(Vector3.Zero, 0.06f, 0.05f, 3.2f, 4, Color.FromHex("#EDEDED"));
        var p0 = new Vector3(0, 3.2f, 0);
        var p1 = new Vector3(0, 2.3f, 0);
        var tip = new Vector3(0, 2.75f, 1.3f);
        b.Triangle(p0, p1, tip, c, Vector3.UnitX);
        // The same three corners are added again facing the other way, which gives the thin
        // pennant a front side and a proper normal on both sides.
        b.Triangle(p0, p1, tip, c, -Vector3.UnitX);
        return b.ToMesh("Flag");
    }
}
