using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// A 2-D placement (rotation about the screen axis, scale, translation) with the depth carried
/// beside it. Transforms compose these to find world positions; the host draws with them.
/// </summary>
public readonly struct Affine2D
{
    // | M11 M12 |   maps local (x, y) to world:  wx = M11*x + M21*y + tx
    // | M21 M22 |                                wy = M12*x + M22*y + ty
    public readonly float M11, M12, M21, M22, Tx, Ty, Z;

    public Affine2D(float m11, float m12, float m21, float m22, float tx, float ty, float z)
    {
        this.M11 = m11; this.M12 = m12; this.M21 = m21; this.M22 = m22; this.Tx = tx; this.Ty = ty; this.Z = z;
    }

    public static readonly Affine2D Identity = new(1, 0, 0, 1, 0, 0, 0);

    public static Affine2D FromTRS(Vector3 position, float rotationDegrees, Vector3 scale)
    {
        var rad = rotationDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(rad);
        return new Affine2D(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y, position.Z);
    }

    /// <summary>This placement applied inside <paramref name="parent"/>.</summary>
    public Affine2D Then(in Affine2D parent) => new(
        M11 * parent.M11 + M12 * parent.M21,
        M11 * parent.M12 + M12 * parent.M22,
        M21 * parent.M11 + M22 * parent.M21,
        M21 * parent.M12 + M22 * parent.M22,
        Tx * parent.M11 + Ty * parent.M21 + parent.Tx,
        Tx * parent.M12 + Ty * parent.M22 + parent.Ty,
        Z + parent.Z);

    public Vector3 TransformPoint(Vector3 p) => new(M11 * p.X + M21 * p.Y + Tx, M12 * p.X + M22 * p.Y + Ty, p.Z + Z);

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        var det = M11 * M22 - M12 * M21;
        if (MathF.Abs(det) < 1e-12f) return Vector3.Zero;
        float dx = p.X - Tx, dy = p.Y - Ty;
        return new Vector3((M22 * dx - M21 * dy) / det, (-M12 * dx + M11 * dy) / det, p.Z - Z);
    }

    public Vector2 Translation => new(Tx, Ty);

    /// <summary>Rotation in degrees, read back from the matrix.</summary>
    public float RotationDegrees => MathF.Atan2(M12, M11) * 180f / MathF.PI;

    public Vector2 Scale => new(MathF.Sqrt(M11 * M11 + M12 * M12), MathF.Sqrt(M21 * M21 + M22 * M22));
}
