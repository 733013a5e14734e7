using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.UI.Layout;

/// <summary>Lays out every active tree of the scene once a frame, after the canvases have their
/// size and before the frame is drawn. A frame where nothing changed sets nothing.</summary>
public sealed class LayoutSystem : IHostSystem
{
    private readonly Scene _scene;

    public LayoutSystem(Scene scene) => _scene = scene;

    public void Late()
    {
        var roots = _scene.Roots;
        for (var i = 0; i < roots.Count; i++) LayoutRebuilder.ForceRebuildLayoutImmediate(roots[i]);
    }
}
