using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>
/// The licences of the libraries and fonts the game ships, opened from the settings panel's about
/// line: one paragraph each in a scrolling list, and where the full texts are. It scales in when
/// shown and back out before it hides.
/// </summary>
public sealed class LicencePanel : PopupWindow
{
    public static string UIPath => "UI/LicencePanel";

    public static LicencePanel inst => WindowInstance<LicencePanel>.Get(UIPath, p => p.Init());

    private const float Gap = 28;

    public QelButton? btnClose;
    public ScrollView? sv;
    /// <summary>The list's content, and the paragraph each shown paragraph is a copy of.</summary>
    public Node? list;
    public Label? line;

    private readonly List<Node> _shown = [];

    /// <summary>The paragraphs on show, top to bottom.</summary>
    public IReadOnlyList<Node> Shown => _shown;

    public void Init()
    {
        Hook(btnClose, Close);
        if (line != null) line.Node.SetActive(false);
        Node.SetActive(false);
    }

    protected override void Refresh() => Fill(ThirdPartyNotices.Load());

    /// <summary>Lays the paragraphs out from the top, each as tall as its wrapped text, then where
    /// the full texts are; with none, that the notices are missing. The language is read each time.</summary>
    public void Fill(IReadOnlyList<string> paragraphs)
    {
        if (list == null || line == null) return;
        foreach (var node in _shown) Destroy(node);
        _shown.Clear();
        var y = Gap;
        var texts = paragraphs.Count == 0
            ? [LanguageManager.GetTxt("About_NoticesMissing")]
            : paragraphs.Append(LanguageManager.GetTxt("About_FullTexts"));
        foreach (var text in texts)
        {
            var copy = Node.Instantiate(line.Node, list);
            copy.SetActive(true);
            var label = copy.GetComponent<Label>()!;
            label.Text = text;
            var height = MathF.Ceiling(label.PreferredSize.Y);
            copy.SizeDelta = new Vector2(copy.SizeDelta.X, height);
            copy.AnchoredPosition = new Vector2(copy.AnchoredPosition.X, -y);
            y += height + Gap;
            _shown.Add(copy);
        }
        list.SizeDelta = new Vector2(list.SizeDelta.X, y);
        if (sv != null) sv.VerticalNormalizedPosition = 1;
    }
}
