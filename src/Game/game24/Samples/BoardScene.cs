using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Text;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The play board alone on a canvas, for development and tests: deals the given puzzle (or a
/// random solvable one), shows "win" or "lose" when the deal ends and deals again on Space or
/// Enter.
/// </summary>
public static class BoardScene
{
    public const string TemplatePath = "UI/twentyfourboard";

    /// <summary>Builds the scene in the current host; null when the board template cannot be loaded.</summary>
    public static TwentyFourComponents? Build(TwentyFourData? puzzle = null)
    {
        var canvas = new Node("board");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var background = new Node("background", canvas) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        background.AddComponent<Image>().Sprite = Resources.Load<Sprite>("sprites/bg/game");
        // The board keeps world positions of its places, so the canvas must have its real size first.
        GameHost.Current?.UI.Layout();

        var prototype = Resources.Load<Node>(TemplatePath);
        if (prototype is null)
        {
            Log.Error($"Board scene: template '{TemplatePath}' could not be loaded.");
            return null;
        }
        var board = Node.Instantiate(prototype, canvas).GetComponent<TwentyFourComponents>()!;

        var status = new Node("status", canvas)
        {
            AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(0, 160), AnchoredPosition = new Vector2(0, -60),
        }.AddComponent<Label>();
        status.FontSize = 110;
        status.FontStyle = FontStyle.Bold;
        status.Alignment = TextAnchor.MiddleCenter;
        status.Color = Color.White;
        status.Node.AddComponent<Outline>().EffectColor = Color.FromBytes(0x2B, 0x2D, 0x42);

        var driver = canvas.AddComponent<BoardSceneDriver>();
        driver.Attach(board, status);
        driver.puzzle = puzzle;
        board.Init();
        driver.Deal();
        return board;
    }
}
