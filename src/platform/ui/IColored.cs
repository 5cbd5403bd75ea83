namespace Quillop.Platform;

/// <summary>Something drawn in one colour that animations can tint and fade.</summary>
public interface IColored
{
    Rgba Color { get; set; }
}
