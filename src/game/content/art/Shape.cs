using Quillop.Platform;

namespace Quillop;

/// <summary>A 2D shape as a signed distance: negative inside, positive outside, in the canvas's units.</summary>
/// <remarks>Edges are anti-aliased from the distance, and combining shapes keeps the value a lower bound of the true distance, which lets the canvas skip empty blocks.</remarks>
internal delegate float Shape(Vec2 p);
