using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// One graphic ready to draw: <see cref="Matrix"/> maps its <see cref="Rect"/> (local canvas
/// units, pivot at the origin) to screen pixels on a screen canvas or to world units on a
/// world-space one; <see cref="Color"/> already carries the button tint and the canvas groups' alpha.
/// </summary>
public readonly record struct UIDrawItem(Graphic Graphic, Matrix4x4 Matrix, Rect Rect, Color Color);
