using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Desktop.Scenes;

/// <summary>What a second copy started on a data folder in use shows instead of the game: the
/// menu background and a card saying so, closed by a click, a key or after a while. Nothing of
/// the game starts, so nothing is written.</summary>
internal static class SecondCopyScene
{
    public const string TextKey = "Store_InUse";
    public const float Seconds = 12f;

    public static void Build(LanguageType language)
    {
        var root = new Node("second-copy");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var background = new Node("background", root) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        var backdrop = background.AddComponent<Image>();
        backdrop.Sprite = Resources.Load<Sprite>("sprites/bg/menu");
        backdrop.RaycastTarget = true;
        var card = new Node("card", root)
        {
            AnchorMin = new Vector2(0.5f, 0.5f), AnchorMax = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(900, 620),
        };
        var panel = card.AddComponent<Image>();
        panel.Sprite = Resources.Load<Sprite>("sprites/panel/messagebox");
        panel.Type = ImageType.Sliced;
        var text = new Node("text", card) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-140, -140) }.AddComponent<Label>();
        text.Text = Text(language);
        text.FontSize = 54;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.FromBytes(0x2B, 0x2D, 0x42);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 28;
        text.ResizeTextMaxSize = 54;
        card.AddComponent<PopIn>();
        // On the root, so a click on the card as well as beside it reaches it.
        root.AddComponent<CloseOnAnything>();
    }

    /// <summary>The message in the player's language, read from the table without the store.</summary>
    private static string Text(LanguageType language)
    {
        var record = LanguageList.inst.list.Find(r => r?.key == TextKey);
        return record is null ? TextKey : LanguageManager.Column(record, language) ?? record.en;
    }

    /// <summary>The card grows in from a little smaller, as dialogs do.</summary>
    private sealed class PopIn : Component
    {
        private float _t;

        protected override void Update()
        {
            _t = MathF.Min(1f, _t + Time.UnscaledDeltaTime / 0.25f);
            var s = 0.8f + 0.2f * (1f - (1f - _t) * (1f - _t));
            Node.LocalScale = new Vector3(s, s, 1f);
        }
    }

    private sealed class CloseOnAnything : Component, IPointerClickHandler
    {
        private float _shown;

        public void OnPointerClick(PointerEventData data) => Application.Quit();

        protected override void Update()
        {
            _shown += Time.UnscaledDeltaTime;
            if (_shown >= Seconds || AnyKeyWentDown()) Application.Quit();
        }

        private static bool AnyKeyWentDown()
        {
            var keys = GameHost.Current?.Input.KeyFrame;
            if (keys is null) return false;
            for (var i = 0; i < keys.Count; i++)
                if (keys[i].Down) return true;
            return false;
        }
    }
}
