/*
 * Starts from the twenty faces of an icosahedron and cuts each into four per level of detail,
 * keeping the corners at distance 1 from the centre.
 */
namespace Stonemile.Art;

/// <summary>The faces of a unit ball made by dividing an icosahedron.</summary>
static class Icosphere
{
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Faces(int detail) =>
        detail == 0 ? Icosahedron() : Faces(detail - 1).SelectMany(Divide);

    static IEnumerable<(Vector3, Vector3, Vector3)> Icosahedron()
    {
        for (var i = 0; i < 5; i++)
        {
            var (upper, nextUpper, lower, nextLower) = (Corner(72 * i, 1), Corner(72 * i + 72, 1), Corner(72 * i + 36, -1),
                Corner(72 * i + 108, -1));
            yield return (upper, nextUpper, Vector3.UnitY);
            yield return (lower, nextUpper, upper);
            yield return (lower, nextLower, nextUpper);
            yield return (-Vector3.UnitY, nextLower, lower);
        }

        // The remainder turns 360 into 0 and 396 into 36, so that the last wedge ends on exactly
        // the corners where the first began.
        static Vector3 Corner(float yaw, float up) => Vector3.Normalize(Geometry.Heading(yaw % 360) * 2 + Vector3.UnitY * up);
    }

    static (Vector3, Vector3, Vector3)[] Divide((Vector3 A, Vector3 B, Vector3 C) face)
    {
        // Two faces that share an edge compute the same midpoint, so no gap opens.
        var (ab, bc, ca) = (Vector3.Normalize(face.A + face.B), Vector3.Normalize(face.B + face.C), Vector3.Normalize(face.C + face.A));
        return [(face.A, ab, ca), (ab, face.B, bc), (ca, bc, face.C), (ab, bc, ca)];
    }
}
