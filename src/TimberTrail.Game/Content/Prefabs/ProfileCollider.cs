using System.Numerics;
using TimberTrail.Platform.Physics;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The solid of a piece seen from the side: its top edge swept across the running plane, closed by the two ends and
/// the bottom, so the character stands on the top and meets a wall where a piece rises in front of it.
/// </summary>
public static class ProfileCollider
{
    /// <summary>Half the depth of the solid around the running plane; the character never leaves the plane.</summary>
    public const float HalfDepth = 2f;

    public static MeshCollider Prism(ReadOnlySpan<Vector2> top, float bottomY, bool convex) => Prism(PrismMesh(top, bottomY), convex);

    /// <summary>A collider on a prism made once: the copies of one piece share its arrays, and so its triangles.</summary>
    public static MeshCollider Prism((Vector3[] vertices, int[] indices) mesh, bool convex)
    {
        var collider = new MeshCollider { convex = convex };
        collider.SetMesh(mesh.vertices, mesh.indices);
        return collider;
    }

    public static (Vector3[] vertices, int[] indices) PrismMesh(ReadOnlySpan<Vector2> top, float bottomY)
    {
        int n = top.Length;
        var vertices = new Vector3[n * 2 + 4];
        for (int i = 0; i < n; i++)
        {
            vertices[2 * i] = new Vector3(top[i].X, top[i].Y, -HalfDepth);
            vertices[2 * i + 1] = new Vector3(top[i].X, top[i].Y, HalfDepth);
        }
        int b = n * 2;
        vertices[b] = new Vector3(top[0].X, bottomY, -HalfDepth);
        vertices[b + 1] = new Vector3(top[0].X, bottomY, HalfDepth);
        vertices[b + 2] = new Vector3(top[n - 1].X, bottomY, -HalfDepth);
        vertices[b + 3] = new Vector3(top[n - 1].X, bottomY, HalfDepth);

        var indices = new List<int>((n - 1) * 6 + 18);
        for (int i = 0; i < n - 1; i++)
        {
            int f0 = 2 * i, k0 = f0 + 1, f1 = f0 + 2, k1 = f0 + 3;
            // Counter-clockwise seen from above: the top faces point up.
            indices.AddRange([f0, k0, k1, f0, k1, f1]);
        }
        int lf = 0, lk = 1, rf = 2 * (n - 1), rk = rf + 1;
        indices.AddRange([b, b + 1, lk, b, lk, lf]);              // left end, facing -x
        indices.AddRange([b + 2, rf, rk, b + 2, rk, b + 3]);      // right end, facing +x
        indices.AddRange([b, b + 2, b + 3, b, b + 3, b + 1]);     // bottom, facing down
        return (vertices, indices.ToArray());
    }
}
