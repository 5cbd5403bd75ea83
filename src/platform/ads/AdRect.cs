namespace Quillop.Platform;

/// <summary>A rectangle in screen pixels with the origin at the bottom left and y up, as the engine's input reports.</summary>
public readonly record struct AdRect(float X, float Y, float Width, float Height)
{
    public float Top => Y + Height;

    public bool Contains(Vec2 point) => point.x >= X && point.x < X + Width && point.y >= Y && point.y < Y + Height;
}
