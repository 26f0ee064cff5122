namespace Frostline.Engine;

/// <summary>Which way a follower moves along its spline.</summary>
public enum TravelDirection
{
    /// <summary>Toward percent 1.</summary>
    Forward = 1,
    /// <summary>Toward percent 0.</summary>
    Backward = -1,
}
