namespace Frostline.Game.Content;

/// <summary>
/// Cross-sections of the track and of the valley around it. The riding surface is
/// <see cref="SurfaceDrop"/> below the spline, because riders ride with their pivot on the spline
/// and stand 1 unit above the ground they snap to; it is 2 × <see cref="HalfWidth"/> wide, which
/// is what the riders' edge-jump thresholds (3.9 and 3.59 from the centre) assume.
/// </summary>
public static class TrackProfile
{
    public const float SurfaceDrop = 1f;
    public const float HalfWidth = 4f;

    /// <summary>Metres between two rings of the track mesh and of the valley mesh.</summary>
    public const float TrackStep = 2f;
    public const float ValleyStep = 6f;

    /// <summary>Track chunks hold this many rings, well under 4000 vertices each.</summary>
    public const int RingsPerTrackChunk = 120;
    public const int RingsPerValleyChunk = 40;

    /// <summary>The riding surface and its berms: (sideways offset, height above the surface), left to right.</summary>
    public static readonly (float U, float H, Shade Shade)[] Track =
    [
        (-7f, -1.1f, Shade.Bank),
        (-5.6f, 0.45f, Shade.Edge),
        (-4.6f, 0.2f, Shade.Edge),
        (-4f, 0f, Shade.Edge),
        (-3.6f, 0f, Shade.Snow),
        (-1.25f, 0f, Shade.Lane),
        (1.25f, 0f, Shade.Lane),
        (3.6f, 0f, Shade.Snow),
        (4f, 0f, Shade.Edge),
        (4.6f, 0.2f, Shade.Edge),
        (5.6f, 0.45f, Shade.Edge),
        (7f, -1.1f, Shade.Bank),
    ];

    /// <summary>
    /// One side of the valley floor, from under the berm outward: (distance from the centre line,
    /// height above the riding surface). It is the out-of-bounds ground riders fall onto.
    /// </summary>
    public static readonly (float V, float H)[] Valley =
    [
        (5.8f, -1f),
        (9.5f, -3.2f),
        (18f, -3.5f),
        (30f, -2.5f),
        (45f, 2f),
        (60f, 9f),
        (78f, 19f),
    ];

    /// <summary>The flat finish floor, this far below the riding surface at the end of the track.</summary>
    public const float FinishDrop = 3.5f;

    public enum Shade { Snow, Lane, Edge, Bank }
}
