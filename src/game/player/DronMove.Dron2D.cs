using Quillop.Platform;

namespace Quillop;

public partial class DronMove
{
    /// <summary>A parabola y = a·x² + b·x + c in the plane of one arc, with its vertex.</summary>
    /// <remarks>A value, so rebuilding the arcs when a flight starts leaves nothing behind.</remarks>
    public struct Dron2D
    {
        public Dron2D(float a, float b, float c, float length)
        {
            this.a = a;
            this.b = b;
            this.c = c;
            Length = length;
            setMetadata();
        }

        /// <summary>The parabola through three points. Two equal x values are pulled apart by a few 1e-5 so it stays defined.</summary>
        public Dron2D(Vec2 A, Vec2 B, Vec2 C)
        {
            float d = (A.x - B.x) * (A.x - C.x) * (C.x - B.x);
            if (d == 0)
            {
                A.x += 1e-5f;
                B.x += 2e-5f;
                C.x += 3e-5f;
                d = (A.x - B.x) * (A.x - C.x) * (C.x - B.x);
            }
            a = (A.x * (B.y - C.y) + B.x * (C.y - A.y) + C.x * (A.y - B.y)) / d;
            b = -(A.x * A.x * (B.y - C.y) + B.x * B.x * (C.y - A.y) + C.x * C.x * (A.y - B.y)) / d;
            c = -(A.x * (C.x * C.x * B.y - B.x * B.x * C.y) + A.x * A.x * (B.x * C.y - C.x * B.y) + (B.x - C.x) * C.x * B.x * A.y) / d;
            setMetadata();
            Length = Vec2.Distance(new Vec2(A.x, A.y), new Vec2(C.x, C.y));
        }

        public float a { get; private set; }
        public float b { get; private set; }
        public float c { get; private set; }

        /// <summary>The vertex.</summary>
        public Vec2 E { get; private set; }

        /// <summary>Straight distance from the first to the third point.</summary>
        public float Length { get; private set; }

        public readonly float f(float x) => c + (b * x + a * x * x);

        void setMetadata()
        {
            float x = b / (a * -2f);
            E = new Vec2(x, f(x));
        }
    }
}
