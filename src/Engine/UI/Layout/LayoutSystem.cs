using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.UI.Layout;

/// <summary>Lays out every active tree of the scene that holds a layout controller once a frame, after the canvases have their
/// size and before the frame is drawn. A frame where nothing changed sets nothing.</summary>
public sealed class LayoutSystem : IHostSystem
{
    private readonly Scene _scene;
    private readonly List<Node> _roots = new();

    public LayoutSystem(Scene scene) => _scene = scene;

    public void Late()
    {
        _scene.LayoutControllers.CollectRoots(_roots);
        for (var i = 0; i < _roots.Count; i++) LayoutRebuilder.ForceRebuildLayoutImmediate(_roots[i]);
    }
}
