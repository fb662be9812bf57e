using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// A 2-D placement (rotation about the screen axis, scale, translation) with the depth carried
/// beside it. Transforms compose these to find world positions; the host draws with them.
/// </summary>
public readonly struct Affine2D
{
    // | m11 m12 |   maps local (x, y) to world:  wx = m11*x + m21*y + tx
    // | m21 m22 |                                wy = m12*x + m22*y + ty
    public readonly float m11, m12, m21, m22, tx, ty, z;

    public Affine2D(float m11, float m12, float m21, float m22, float tx, float ty, float z)
    {
        this.m11 = m11; this.m12 = m12; this.m21 = m21; this.m22 = m22; this.tx = tx; this.ty = ty; this.z = z;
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
        m11 * parent.m11 + m12 * parent.m21,
        m11 * parent.m12 + m12 * parent.m22,
        m21 * parent.m11 + m22 * parent.m21,
        m21 * parent.m12 + m22 * parent.m22,
        tx * parent.m11 + ty * parent.m21 + parent.tx,
        tx * parent.m12 + ty * parent.m22 + parent.ty,
        z + parent.z);

    public Vector3 TransformPoint(Vector3 p) => new(m11 * p.X + m21 * p.Y + tx, m12 * p.X + m22 * p.Y + ty, p.Z + z);

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        var det = m11 * m22 - m12 * m21;
        if (MathF.Abs(det) < 1e-12f) return Vector3.Zero;
        float dx = p.X - tx, dy = p.Y - ty;
        return new Vector3((m22 * dx - m21 * dy) / det, (-m12 * dx + m11 * dy) / det, p.Z - z);
    }

    public Vector2 Translation => new(tx, ty);

    /// <summary>Rotation in degrees, read back from the matrix.</summary>
    public float RotationDegrees => MathF.Atan2(m12, m11) * 180f / MathF.PI;

    public Vector2 Scale => new(MathF.Sqrt(m11 * m11 + m12 * m12), MathF.Sqrt(m21 * m21 + m22 * m22));
}
