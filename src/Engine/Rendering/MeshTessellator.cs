/*
 * Builds one set of vertex and index lists from a sequence of parts. For each part, the shape's
 * method appends vertices and triangles in the part's own space, either as flat faces or by
 * revolving profiles, and then Place moves just those vertices into the mesh's space and colours
 * them. The lists are shared by all parts and only grow, so indices count from the start of the
 * whole mesh and each part must be placed before the next is added.
 */
using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>Turns mesh parts into triangles. Round solids are surfaces of revolution about y built from a profile.</summary>
internal sealed class MeshTessellator
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    /// <summary>
    /// Filled by Place rather than AddVertex, so it lags behind the positions until the current
    /// part is placed.
    /// </summary>
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    // A profile point: radius from the y axis, height, and the normal's radial and vertical parts.
    private readonly record struct ProfilePoint(float R, float Y, float NormalR, float NormalY);

    public static MeshGeometry Build(IEnumerable<MeshPart> parts)
    {
        var tessellator = new MeshTessellator();
        foreach (var part in parts) tessellator.Add(part);
        return new MeshGeometry(tessellator._positions.ToArray(), tessellator._normals.ToArray(),
            tessellator._colors.ToArray(), tessellator._indices.ToArray());
    }

    private void Add(MeshPart part)
    {
        // These counts mark where the part's data begins, so that Place leaves earlier parts,
        // already in mesh space, untouched.
        int firstVertex = _positions.Count;
        int firstIndex = _indices.Count;
        var p = part.Primitive;
        switch (p.Shape)
        {
            case PrimitiveShape.Box: AddBox(p.Size * 0.5f); break;
            // The order of the half axes picks the visible side: z × x is +y, so a plane faces up,
            // while y × x makes the quad below face -z.
            case PrimitiveShape.Plane: AddFace(Vector3.Zero, Vector3.UnitZ * (p.Size.Y * 0.5f), Vector3.UnitX * (p.Size.X * 0.5f)); break;
            case PrimitiveShape.Quad: AddFace(Vector3.Zero, Vector3.UnitY * (p.Size.Y * 0.5f), Vector3.UnitX * (p.Size.X * 0.5f)); break;
            case PrimitiveShape.Sphere: AddLathe(SphereProfile(p.Radius, p.Rings), p.Segments); break;
            case PrimitiveShape.Cylinder: AddCylinder(p.Radius, p.Height * 0.5f, p.Segments); break;
            case PrimitiveShape.Capsule: AddLathe(CapsuleProfile(p.Radius, p.Height, p.Rings), p.Segments); break;
            case PrimitiveShape.Cone: AddCone(p.Radius, p.Height * 0.5f, p.Segments); break;
            case PrimitiveShape.Torus: AddLathe(TorusProfile(p.Radius, p.TubeRadius, p.Rings), p.Segments); break;
        }
        Place(part, firstVertex, firstIndex);
    }

    private void Place(MeshPart part, int firstVertex, int firstIndex)
    {
        var matrix = part.Matrix;
        Matrix4x4.Invert(matrix, out var inverse);
        // Normals need the inverse transpose to stay perpendicular to the surface under uneven
        // scale; the plain matrix would tilt them.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = firstVertex; i < _positions.Count; i++)
        {
            _positions[i] = Vector3.Transform(_positions[i], matrix);
            var normal = Vector3.TransformNormal(_normals[i], normalMatrix);
            // A zero scale leaves the matrix without an inverse; the comparison then fails and the
            // normal stays as it was before placement.
            _normals[i] = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : _normals[i];
            _colors.Add(part.Color);
        }
        // A mirroring scale turns triangles inside out; swap two corners to keep them facing outwards.
        if (matrix.GetDeterminant() < 0f)
            for (int i = firstIndex; i < _indices.Count; i += 3)
                (_indices[i + 1], _indices[i + 2]) = (_indices[i + 2], _indices[i + 1]);
    }

    private void AddBox(Vector3 half)
    {
        AddFace(new Vector3(half.X, 0, 0), Vector3.UnitY * half.Y, Vector3.UnitZ * half.Z);
        AddFace(new Vector3(-half.X, 0, 0), Vector3.UnitZ * half.Z, Vector3.UnitY * half.Y);
        AddFace(new Vector3(0, half.Y, 0), Vector3.UnitZ * half.Z, Vector3.UnitX * half.X);
        AddFace(new Vector3(0, -half.Y, 0), Vector3.UnitX * half.X, Vector3.UnitZ * half.Z);
        AddFace(new Vector3(0, 0, half.Z), Vector3.UnitX * half.X, Vector3.UnitY * half.Y);
        AddFace(new Vector3(0, 0, -half.Z), Vector3.UnitY * half.Y, Vector3.UnitX * half.X);
    }

    // A rectangle around centre spanned by the half axes u and v; it faces u × v.
    private void AddFace(Vector3 center, Vector3 u, Vector3 v)
    {
        // The corners below run in the same sense as u × v, so the winding agrees with this
        // normal. Each face has four vertices of its own, which keeps box edges sharp.
        var normal = Vector3.Normalize(Vector3.Cross(u, v));
        int first = _positions.Count;
        AddVertex(center - u - v, normal);
        AddVertex(center + u - v, normal);
        AddVertex(center + u + v, normal);
        AddVertex(center - u + v, normal);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    private void AddCylinder(float radius, float halfHeight, int segments)
    {
        // Caps and wall are separate lathes, so the rim vertices are doubled with different
        // normals and the edge shades as a hard one. The bottom profile runs outwards and the top
        // one inwards, keeping the solid on the left.
        AddLathe([new(0, -halfHeight, 0, -1), new(radius, -halfHeight, 0, -1)], segments);
        AddLathe([new(radius, -halfHeight, 1, 0), new(radius, halfHeight, 1, 0)], segments);
        AddLathe([new(radius, halfHeight, 0, 1), new(0, halfHeight, 0, 1)], segments);
    }

    private void AddCone(float radius, float halfHeight, int segments)
    {
        AddLathe([new(0, -halfHeight, 0, -1), new(radius, -halfHeight, 0, -1)], segments);
        // The side runs by (-radius, 2 * halfHeight) in the (r, y) half-plane, and this is its
        // outward perpendicular. With radius 3 and height 4 it is (4, 3) / 5 = (0.8, 0.6).
        var slant = Vector2.Normalize(new Vector2(2f * halfHeight, radius));
        AddLathe([new(radius, -halfHeight, slant.X, slant.Y), new(0, halfHeight, slant.X, slant.Y)], segments);
    }

    private static ProfilePoint[] SphereProfile(float radius, int rings)
    {
        var points = new ProfilePoint[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float angle = MathF.PI * i / rings;
            // The poles get an exact 0 because a float sine of pi is not quite 0, and AddLathe
            // tests the radius to leave out collapsed triangles.
            float r = i == 0 || i == rings ? 0f : MathF.Sin(angle);
            float y = -MathF.Cos(angle);
            points[i] = new ProfilePoint(r * radius, y * radius, r, y);
        }
        return points;
    }

    private static ProfilePoint[] CapsuleProfile(float radius, float height, int rings)
    {
        // Expects an even ring count of at least 2, which Primitive.Capsule ensures; half would be
        // 0 for a count of 1 and the angle undefined.
        int half = rings / 2;
        float centerOffset = height * 0.5f - radius;
        var points = new ProfilePoint[2 * (half + 1)];
        for (int i = 0; i <= half; i++)
        {
            float angle = MathF.PI * 0.5f * i / half;
            float r = i == 0 ? 0f : MathF.Sin(angle);
            float y = -MathF.Cos(angle);
            points[i] = new ProfilePoint(r * radius, y * radius - centerOffset, r, y);
            // The top cap mirrors the bottom one, filled from the end of the array. With 8 rings,
            // points 0 to 4 are the bottom and 9 to 5 the top; the step from 4 to 5 joins the two
            // equators and forms the straight wall.
            points[points.Length - 1 - i] = new ProfilePoint(r * radius, -y * radius + centerOffset, r, -y);
        }
        return points;
    }

    private static ProfilePoint[] TorusProfile(float radius, float tubeRadius, int rings)
    {
        var points = new ProfilePoint[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            // Starts at the inner side of the tube and passes the bottom, the outside and the top.
            // The last point repeats the first position, because AddLathe joins only consecutive
            // points and would otherwise leave the tube open.
            float angle = -MathF.PI + 2f * MathF.PI * i / rings;
            float c = MathF.Cos(angle), s = MathF.Sin(angle);
            points[i] = new ProfilePoint(radius + tubeRadius * c, tubeRadius * s, c, s);
        }
        return points;
    }

    // Revolves a profile about y. The profile runs so that the solid lies to its left in the (r, y) half-plane
    // (bottom to top on the outside), which makes every triangle face outwards.
    private void AddLathe(ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        // Point i at step j becomes vertex first + i * segments + j; the loops below rely on this
        // layout.
        int first = _positions.Count;
        foreach (var point in profile)
        {
            for (int j = 0; j < segments; j++)
            {
                float angle = 2f * MathF.PI * j / segments;
                float c = MathF.Cos(angle), s = MathF.Sin(angle);
                AddVertex(new Vector3(point.R * c, point.Y, point.R * s), new Vector3(point.NormalR * c, point.NormalY, point.NormalR * s));
            }
        }
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            int ring = first + i * segments, next = ring + segments;
            for (int j = 0; j < segments; j++)
            {
                // The last step wraps to vertex 0 of the ring, closing the seam without duplicate
                // vertices.
                int k = (j + 1) % segments;
                // Each quad is split into one triangle with an edge on this ring and one with an
                // edge on the next. At radius 0 that edge shrinks to a point, so its triangle is
                // skipped: a sphere of 16 segments and 8 rings gets 2 * 16 + 6 * 32 = 224
                // triangles.
                if (profile[i].R > 0f) AddTriangle(ring + j, next + j, ring + k);
                if (profile[i + 1].R > 0f) AddTriangle(ring + k, next + j, next + k);
            }
        }
    }

    private void AddVertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(normal);
    }

    private void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }
}
