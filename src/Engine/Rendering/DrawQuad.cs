using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Engine.Rendering;

/// <summary>One entry of the frame's draw list: a quad in canvas units, the texture it samples
/// (none: a solid quad in its colours) and the canvas rectangle outside which nothing of it shows.</summary>
public struct DrawQuad
{
    public Quad Quad;
    public Texture? Texture;
    public Rect Clip;
}
