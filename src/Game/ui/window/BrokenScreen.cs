using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Text;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.UI;

/// <summary>What stands in for a window whose template could not be read: the menu background, a
/// card that says the screen could not be opened, and a button that takes the player back (the
/// window's own back key: a window closes, the main menu asks about quitting). Never a black window.</summary>
public static class BrokenScreen
{
    public const string TextKey = "Screen_Broken";
    public const string BackKey = "关闭";

    /// <summary>The stand-in node under <paramref name="parent"/>; <paramref name="back"/> runs on its button.</summary>
    public static Node Build(string uiPath, Node? parent, Func<Action> back)
    {
        var root = parent != null ? new Node(uiPath, parent) : new Node(uiPath);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        root.SizeDelta = Vector2.Zero;
        var background = root.AddComponent<Image>();
        background.Sprite = Resources.Load<Sprite>("sprites/bg/menu");
        background.RaycastTarget = true;
        var card = new Node("card", root) { AnchorMin = new Vector2(0.5f, 0.5f), AnchorMax = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(900, 700) };
        var panel = card.AddComponent<Image>();
        panel.Sprite = Resources.Load<Sprite>("sprites/panel/messagebox");
        panel.Type = ImageType.Sliced;
        var text = new Node("text", card)
        {
            AnchorMin = new Vector2(0, 0.35f), AnchorMax = Vector2.One, SizeDelta = new Vector2(-140, -100), AnchoredPosition = new Vector2(0, -20),
        }.AddComponent<Label>();
        text.Text = LanguageManager.GetTxt(TextKey);
        text.FontSize = 54;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 28;
        text.ResizeTextMaxSize = 54;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.FromBytes(0x2B, 0x2D, 0x42);
        var button = new Node("back", card)
        {
            AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), SizeDelta = new Vector2(440, 170), AnchoredPosition = new Vector2(0, 150),
        };
        var face = button.AddComponent<Image>();
        face.Sprite = Resources.Load<Sprite>("sprites/button/large_orange");
        face.Type = ImageType.Sliced;
        face.RaycastTarget = true;
        button.AddComponent<Button>().OnClick.AddListener(() =>
        {
            SoundManager.inst.PlaySe(SoundClassify.SeType.Click1);
            ClickPop.Play(button);
            back()();
        });
        var caption = new Node("label", button) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-40, -40) }.AddComponent<Label>();
        caption.Text = LanguageManager.GetTxt(BackKey);
        caption.FontSize = 60;
        caption.FontStyle = FontStyle.Bold;
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.Color = Color.White;
        return root;
    }
}
