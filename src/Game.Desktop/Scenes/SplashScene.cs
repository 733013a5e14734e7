/*
 * Builds a canvas with a background picture and a title picture above it, and returns the root
 * node.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>The menu background with the title: what the window shows until a screen is chosen.</summary>
internal static class SplashScene
{
    public static Node Build(SceneRequest request)
    {
        var root = new Node("splash");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        // Anchors at opposite corners with no extra size make the background fill the canvas at
        // any window shape.
        var background = new Node("background", root) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        background.AddComponent<Image>().Sprite = Resources.Load<Sprite>("sprites/bg/menu");
        // Both anchors are the same point, so SizeDelta is the whole box, 640 by 640, and
        // PreserveAspect keeps the title's proportions inside that square.
        var logo = new Node("logo", root)
        {
            AnchorMin = new Vector2(0.5f, 0.62f), AnchorMax = new Vector2(0.5f, 0.62f), SizeDelta = new Vector2(640, 640),
        };
        var image = logo.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>("sprites/logo/title");
        image.PreserveAspect = true;
        return root;
    }
}
