using TwentyFour.Engine.Core;
using TwentyFour.Game.App;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>The game itself: the splash is drawn first, then the entry starts every manager and
/// the main menu in the next frame, and the splash goes.</summary>
internal static class GameScene
{
    public static void Build(SceneRequest request)
    {
        var splash = SplashScene.Build(request);
        new Node("start").AddComponent<Starter>().Splash = splash;
    }

    private sealed class Starter : Component
    {
        public Node? Splash;
        private bool _splashShown;

        protected override void Update()
        {
            // The first frame only draws the splash.
            if (!_splashShown)
            {
                _splashShown = true;
                return;
            }
            new Node("TwentyFourEntry").AddComponent<TwentyFourEntry>();
            // The TapTap store's anti-addiction hook; it finds the entry and starts only in that store's build.
            new Node(nameof(QelTdkMgr)).AddComponent<QelTdkMgr>();
            Destroy(Splash);
            Destroy(Node);
        }
    }
}
