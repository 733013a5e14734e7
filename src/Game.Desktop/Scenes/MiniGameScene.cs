using TwentyFour.Engine.Core;
using TwentyFour.Game.App;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>The game started as usual, with a mini-game host opened over the main menu:
/// "--game MulCal --mode Endless --grade 2"; the two-player mode opens its own host.</summary>
internal static class MiniGameScene
{
    public static void Build(SceneRequest request)
    {
        var choice = MiniGameArguments.Read(request.Arguments);
        new Node("start").AddComponent<Starter>().Choice = choice;
    }

    private sealed class Starter : Component
    {
        public MiniGameArguments.Choice Choice;

        protected override void Update()
        {
            new Node("TwentyFourEntry").AddComponent<TwentyFourEntry>();
            if (Choice.Mode == CalGameModeType.Double) OtherGame2Panel.inst.SetDataAndShow((int)Choice.Game);
            else OtherGamePanel.inst.SetDataAndShow((int)Choice.Game, (int)Choice.Mode, (int)Choice.Grade);
            Destroy(Node);
        }
    }
}
