using Quillop.Platform;

namespace Quillop;

public partial class DronMove
{
    /// <summary>One arc in space from A to C, bulging through or towards B.</summary>
    /// <remarks>
    /// A normal arc lays its parabola in the plane of the three points with x along the chord from A to C. Points
    /// stacked nearly vertically have no such plane to speak of: a close arc moves only up or down, above A.
    /// </remarks>
    public class Dron3D
    {
        /// <summary>Below this horizontal distance between neighbouring points an arc counts as vertical.</summary>
        const float CloseDistance = 0.1f;

        /// <summary>|A − B| + |B − C|: the two straight legs, which time the flight along the arc.</summary>
        public float Length { get; private set; }
        public Vec3 A, B, C;
        protected Dron2D dron2D;
        /// <summary>The direction the parabola's y is laid out in; only its direction is used.</summary>
        protected Vec3 h;
        protected bool tooClose;

        public Dron3D() { }

        public Dron3D(Vec3 A, Vec3 B, Vec3 C) { Set(A, B, C); }

        public void Set(Vec3 A, Vec3 B, Vec3 C)
        {
            this.A = A;
            this.B = B;
            this.C = C;
            refreshCurve();
        }

        /// <summary>
        /// The point after <paramref name="length"/> along the arc: 0 at A, <see cref="Length"/> at C, beyond it past C
        /// on the same curve. The share of the length runs evenly along the chord, so the speed along the curve varies.
        /// </summary>
        public Vec3 GetPositionAtLength(float length)
        {
            float u = length / Length;
            float x = tooClose ? u * 2 : u * (C - A).magnitude;
            Vec3 p = A * (1 - u) + C * u + h.normalized * dron2D.f(x);
            return tooClose ? new Vec3(A.x, p.y, A.z) : p;
        }

        public Vec3 getHighestPoint()
        {
            float ld = dron2D.Length;
            var level = new Dron2D(dron2D.a, dron2D.b + (C.y - A.y) / ld, dron2D.c + (A.y - C.y), ld);
            float along = level.E.x / ld;
            return new Vec3(A.x + (C.x - A.x) * along, level.E.y, A.z + (C.z - A.z) * along);
        }

        void refreshCurve()
        {
            tooClose = Horizontal(A, B) < CloseDistance && Horizontal(B, C) < CloseDistance;
            Length = (A - B).magnitude + (B - C).magnitude;
            if (tooClose) refreshCurveClose();
            else refreshCurveNormal();
        }

        static float Horizontal(Vec3 p, Vec3 q) => new Vec2(p.x - q.x, p.z - q.z).magnitude;

        void refreshCurveNormal()
        {
            var chord = new Ray(A, C - A);
            Vec3 foot = ClosestPointInLine(chord, B);
            float d1 = (A - foot).magnitude, d2 = (B - foot).magnitude, l = (A - C).magnitude;
            dron2D = new Dron2D(Vec2.zero, new Vec2(d1, d2), new Vec2(l, 0));
            // A vertex below the chord flips the direction, as the parabola's own y does.
            h = (B - foot) / (foot - B).magnitude * dron2D.E.y;
        }

        void refreshCurveClose()
        {
            Vec3 middle = (A + C) / 2;
            float dm = (middle - B).magnitude, dc = (A - C).magnitude;
            float sB = A.y <= B.y ? 1 : -1, sC = A.y <= C.y ? 1 : -1;
            dron2D = new Dron2D(Vec2.zero, new Vec2(1, sB * dm), new Vec2(2, sC * dc));
            h = Vec3.up;
        }
    }
}
