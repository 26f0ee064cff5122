using System.Numerics;

namespace Frostline.Engine;

/// <summary>An exact per-triangle test run on the candidates a tree walk finds; a struct so the walk is not boxed.</summary>
internal interface ITriangleTest
{
    bool Hit(Vector3 a, Vector3 b, Vector3 c);
}
