namespace Frostline.Engine;

/// <summary>What a tween writes to. One switch reads and writes each kind, so no closure is made per tween.</summary>
internal enum TweenKind : byte
{
    Float,
    Int,
    Position,
    LocalPosition,
    LocalX,
    LocalY,
    LocalZ,
    LocalScale,
    PunchScale,
    Rotation,
    LocalRotation,
    AnchoredPosition,
    AnchoredX,
    AnchoredY,
    GroupAlpha,
    GraphicAlpha,
    GraphicColor,
    FillAmount,
}
