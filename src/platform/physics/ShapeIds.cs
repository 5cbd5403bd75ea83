using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision.Shapes;

namespace Quillop.Platform;

/// <summary>
/// Gives a kept shape the id a new shape would get now. Jitter orders each pair's bodies and the solver's contacts by
/// shape id, so a shape used again with its old id would solve its contacts in another order than a new one; with a
/// new id, a world that keeps its shapes steps exactly as one that builds them afresh.
/// </summary>
/// <remarks>Jitter fixes the id when it makes a shape and takes ids from one counter for everything it makes.</remarks>
static class ShapeIds
{
    public static void Renew(Shape shape) => Id(shape) = World.RequestId();

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = nameof(Shape.ShapeId))]
    static extern ref ulong Id(Shape shape);
}
