/*
 * Loads shipped window templates into a UI fixture and compares where nodes stand before and after
 * the language becomes ALB. Place loads and shows a template and runs a frame, X reads a node's
 * horizontal centre, and Rows finds the icon and text pairs to compare. After each change of
 * language or window size a frame must run before positions are read. Node pairs are found once,
 * in English, and the same nodes are measured again later.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Localisation;

/// <summary>How the screens turn around for Arabic: rows of an icon and its text read from the
/// right, and the bar and back buttons swap sides, the same way on the menu and on every dialog.</summary>
public sealed class RightToLeftLayoutTests : IDisposable
{
    private static readonly string[] IconNames = ["icon", "pic", "coin", "clock"];

    private readonly UIFixture _ui = new();

    public RightToLeftLayoutTests() => LanguageManager.inst.Init();

    public void Dispose()
    {
        // The language is static state, so it is set back to English while the UI still exists and
        // does not carry over into the next test.
        LanguageManager.languageType = LanguageType.EN;
        _ui.Dispose();
    }

    private Node Place(string template)
    {
        var node = AssetsManager.inst.Load<Node>(template, true, _ui.Windows);
        Assert.NotNull(node);
        node!.SetActive(true);
        // Positions are only meaningful once a frame has laid the new node out.
        _ui.Host.Frame();
        return node;
    }

    private static float X(Node node) => HeadlessHost.CenterOf(node).X;

    /// <summary>Every shown picture named as an icon with a text beside it (not level with it).</summary>
    private static List<(Node Icon, Node Text)> Rows(Node root)
    {
        var rows = new List<(Node, Node)>();
        void Walk(Node node)
        {
            for (var i = 0; i < node.ChildCount; i++)
            {
                var icon = node.GetChild(i);
                // Hidden nodes are skipped, and so is a node that carries a label itself even if
                // its name is on the icon list.
                if (!icon.ActiveInHierarchy || !IconNames.Contains(icon.Name) || icon.GetComponent<Label>() != null) continue;
                for (var j = 0; j < node.ChildCount; j++)
                {
                    var text = node.GetChild(j);
                    // The icon is paired with every shown sibling label, so one icon beside two
                    // labels gives two rows. Centres within one unit of each other count as
                    // stacked and have no left or right to compare.
                    if (text.ActiveInHierarchy && text.GetComponent<Label>() != null && Math.Abs(X(text) - X(icon)) > 1f) rows.Add((icon, text));
                }
            }
            for (var i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i));
        }
        Walk(root);
        return rows;
    }

    [Theory]
    [InlineData("UI/mainpanel")]
    [InlineData("UI/stoppanel")]
    [InlineData("UI/winwindow")]
    [InlineData("UI/winnorewardwindow")]
    [InlineData("UI/losewindow")]
    [InlineData("UI/losevideowindow")]
    [InlineData("UI/calothergameoverpanel")]
    [InlineData("UI/continuepanel")]
    [InlineData("UI/othergamepanel")]
    [InlineData("UI/SettingPanel")]
    [InlineData("UI/StarUI")]
    [InlineData("UI/houseads/interad")]
    [InlineData("UI/houseads/banner")]
    public void In_Arabic_every_icon_stands_right_of_its_text_and_goes_back_for_English(string template)
    {
        var root = Place(template);
        var rows = Rows(root);
        // Assert.All passes on an empty list, so a template in which no row was found would
        // otherwise succeed without checking anything.
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.True(X(r.Icon) < X(r.Text), $"{r.Icon.Path} is not left of {r.Text.Name} in English"));
        // Only labels that are shown and left-aligned in English are kept; centred ones have no
        // side to swap and are not checked.
        var leftAligned = root.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy && l.Alignment == TextAnchor.MiddleLeft).ToList();

        LanguageManager.languageType = LanguageType.ALB;
        _ui.Host.Frame();
        Assert.All(rows, r => Assert.True(X(r.Icon) > X(r.Text), $"{r.Icon.Path} is not right of {r.Text.Name} in Arabic"));
        Assert.All(leftAligned, l => Assert.True(l.Alignment == TextAnchor.MiddleRight, $"{l.Node.Path} is not aligned right in Arabic"));

        LanguageManager.languageType = LanguageType.EN;
        _ui.Host.Frame();
        Assert.All(rows, r => Assert.True(X(r.Icon) < X(r.Text), $"{r.Icon.Path} did not come back for English"));
    }

    /// <summary>Pairs that read from the left in English: the back or pause button first.</summary>
    [Theory]
    [InlineData("UI/twentyfourwindow", "top/topPar/left/btnClose", "top/topPar/left/btnHelp")]
    [InlineData("UI/othergamepanel", "top/topPar/left/btnClose", "top/topPar/btnHelp")]
    [InlineData("UI/othergame2panel", "menu/middle/btnClose", "menu/middle/btn_se")]
    [InlineData("UI/lvlwindow", "top/topPar/top/btnCloseR", "top/topPar/top")]
    [InlineData("UI/winwindow", "tw/btn_restart", "tw/btn_close")]
    [InlineData("UI/messageBox", "panel/buttons/btn1", "panel/buttons/btn2")]
    [InlineData("UI/guidepanel", "tw", "tw/btnClose2")]
    public void In_Arabic_the_bars_and_button_pairs_read_from_the_right(string template, string first, string second)
    {
        var root = Place(template);
        // In some cases one node is the parent of the other, as with "tw" and "tw/btnClose2"; the
        // check then says on which side of the parent's centre the button sits.
        var (a, b) = (root.Find(first)!, root.Find(second)!);
        Assert.True(X(a) < X(b));

        LanguageManager.languageType = LanguageType.ALB;
        _ui.Host.Frame();

        Assert.True(X(a) > X(b), $"{first} is not right of {second} in Arabic");
    }

    [Fact]
    public void A_button_held_to_the_left_edge_is_held_to_the_right_edge_at_any_window_size_and_an_arrow_turns_over()
    {
        var menu = Place("UI/mainpanel");
        var group = menu.Find("top/topPar/left")!;
        var back = menu.Find("top/topPar/btnReturn")!;
        back.SetActive(true);
        (float FromLeft, float FromRight) English()
        {
            _ui.Host.Frame();
            return (X(group) - menu.WorldRect.XMin, menu.WorldRect.XMax - X(back));
        }
        void Mirrored((float FromLeft, float FromRight) english)
        {
            // A group centred 80 units from the left edge in English must be 80 units from the
            // right edge in Arabic; the distances are compared to one decimal place.
            Assert.Equal(english.FromLeft, menu.WorldRect.XMax - X(group), 1);
            Assert.Equal(english.FromRight, X(back) - menu.WorldRect.XMin, 1);
        }
        // Taken at the fixture's starting size but compared further down at 1080 by 1920, so the
        // two sizes must give the same distances.
        var tall = English();
        _ui.Host.UI.SetWindowSize(1600, 900);
        var wide = English();

        LanguageManager.languageType = LanguageType.ALB;
        _ui.Host.Frame();
        Mirrored(wide);
        // The window is resized while Arabic is already on, which shows that the mirrored places
        // are worked out again and not just flipped once at the language change.
        _ui.Host.UI.SetWindowSize(1080, 1920);
        _ui.Host.Frame();
        Mirrored(tall);

        // A horizontal scale of -1 flips the arrow so that it points the other way.
        Assert.Equal(-1f, back.Find("icon")!.LocalScale.X);
        Assert.True(X(group.GetChild(1)) < X(group.GetChild(0)), "the buttons of the group do not run leftwards");
    }
}
