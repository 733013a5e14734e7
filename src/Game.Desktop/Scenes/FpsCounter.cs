using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.App;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>Puts the frame-rate counter on the UI root once there is one (the game makes it in its
/// second frame); a development scene without it gets a canvas of its own.</summary>
internal static class FpsCounter
{
    public static void Place() => new Node("fps placer").AddComponent<Placer>();

    private sealed class Placer : Component
    {
        private int _frames;

        protected override void Update()
        {
            var root = UIManager.inst.root;
            if (root == null && ++_frames < 3) return;
            if (root == null)
            {
                root = new Node("fps canvas");
                root.AddComponent<Canvas>();
                root.AddComponent<CanvasScaler>();
            }
            ShowFPS.inst.Node.SetParent(root, worldPositionStays: false);
            Destroy(Node);
        }
    }
}
