using TwentyFour.Engine.Core;
using TwentyFour.Game.App;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>The game itself: the start scene's entry, which starts every manager and shows the
/// main menu (the splash's backdrop and title) in the first frame.</summary>
internal static class GameScene
{
    public static void Build(SceneRequest request)
    {
        new Node("TwentyFourEntry").AddComponent<TwentyFourEntry>();
        // The TapTap store's anti-addiction hook; it finds the entry and starts only in that store's build.
        new Node(nameof(QelTdkMgr)).AddComponent<QelTdkMgr>();
    }
}
