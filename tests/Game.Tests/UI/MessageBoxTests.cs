/*
 * Tests message boxes and tips through MessageBoxManager, with real clicks on the buttons and time
 * advanced by hand. A box pops in and out over a short animation during which a mask catches
 * clicks, so most tests advance 0.3 seconds before they press a button or look at the result. The
 * tests cover captions, actions, layout, reuse of closed boxes, the lifetime of tips and their
 * layer. The last ones cover missing templates and a store that cannot save.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

public sealed class MessageBoxTests : IDisposable
{
    /// <summary>
    /// The culture is fixed because the default captions and the save warning are compared with
    /// Japanese text.
    /// </summary>
    private readonly UIFixture _ui = new(culture: "ja-JP");

    public void Dispose() => _ui.Dispose();

    private static MessageBoxManager Boxes => MessageBoxManager.inst;

    /// <summary>
    /// Active boxes only. A closed box stays in the scene for reuse and would otherwise be counted.
    /// </summary>
    private List<MessageBox> OpenBoxes() =>
        _ui.Host.FindAll<MessageBox>(includeInactive: false);

    /// <summary>Clicks a button of the box through the pointer.</summary>
    private void Click(QelButton? button) => _ui.Host.Click(HeadlessHost.CenterOf(button!.Node));

    [Fact]
    public void Absent_captions_come_from_the_language_table_and_the_left_button_runs_its_action()
    {
        var asked = 0;
        // The arguments are the question, then caption and action of the left button, then caption
        // and action of the right one. A null caption is replaced from the language table; a null
        // action just closes the box.
        Boxes.ShowMessageBox("question", null, () => asked++, null, null);
        var box = Assert.Single(OpenBoxes());

        Assert.Equal(("はい", "いいえ"), (box.txt1!.Text, box.txt2!.Text));
        Assert.Equal("question", box.contentTxt!.Text);
        Assert.Equal("", box.titleTxt!.Text);

        _ui.Host.Advance(0.3);
        Click(box.btn1);
        Assert.Equal(1, asked);
        // The action has already run, but the box counts as showing until its pop-out ends.
        Assert.True(Boxes.isShowingMsgBox);
        // The pop-out keeps the mask up: a second click cannot answer twice.
        Click(box.btn1);
        _ui.Host.Advance(0.3);

        Assert.False(Boxes.isShowingMsgBox);
        Assert.False(box.Node.ActiveSelf);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void An_untitled_box_closes_up_around_its_question_and_a_titled_one_shows_the_band_above_it()
    {
        Boxes.ShowMessageBox("question", null, null, null, null);
        var box = Assert.Single(OpenBoxes());
        var panel = box.Node.Find("panel")!;
        _ui.Host.Advance(0.3);
        Assert.False(box.titleTxt!.Node.ActiveInHierarchy);
        // Remembered now, because the same box is shown again below with a title and its panel
        // then changes height.
        var untitled = panel.Rect.Height;
        // The question starts where the title band would: as far below the panel's top as the buttons sit above its bottom.
        var content = box.contentTxt!.Node.WorldRect;
        var buttons = box.btn1!.Node.WorldRect;
        // Y grows upwards here, so YMax is the top edge and the difference is the gap above the
        // question.
        var top = panel.WorldRect.YMax - content.YMax;
        Assert.InRange(top, 40f, 120f);
        Assert.True(content.YMin > buttons.YMax, "the question runs into the buttons");

        box.Show("title", "question", null, null, null, null);
        _ui.Host.Advance(0.3);
        var title = box.titleTxt.Node.WorldRect;
        // Read again, since the title band pushes the question down and the earlier rectangle no
        // longer applies.
        content = box.contentTxt.Node.WorldRect;

        Assert.True(box.titleTxt.Node.ActiveInHierarchy);
        // The panel must grow by more than the title's own height, which leaves room for spacing
        // around it.
        Assert.True(panel.Rect.Height > untitled + title.Height);
        Assert.True(title.YMin > content.YMax && title.YMax < panel.WorldRect.YMax, "the title is not above the question inside the panel");
    }

    [Fact]
    public void The_right_button_without_an_action_only_closes_the_box()
    {
        var asked = 0;
        Boxes.ShowMessageBox("question", "stay", () => asked++, "go", null);
        var box = Assert.Single(OpenBoxes());
        Assert.Equal(("stay", "go"), (box.txt1!.Text, box.txt2!.Text));

        _ui.Host.Advance(0.3);
        Click(box.btn2);
        _ui.Host.Advance(0.3);

        Assert.Equal(0, asked);
        Assert.False(Boxes.isShowingMsgBox);
    }

    [Fact]
    public void Clicks_during_the_pop_in_are_swallowed_by_the_mask()
    {
        var asked = 0;
        Boxes.ShowMessageBox("question", null, () => asked++, null, null);
        var box = Assert.Single(OpenBoxes());

        // No time has passed since the box was opened, so the mask is still up and the action must
        // not run.
        Click(box.btn1);
        Assert.Equal(0, asked);
        Assert.True(box.Node.ActiveSelf);

        _ui.Host.Advance(0.3);
        Click(box.btn1);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void A_reused_box_answers_with_the_action_of_its_latest_question()
    {
        var answers = new List<string>();
        Boxes.ShowMessageBox("first", null, () => answers.Add("first"), null, null);
        var box = Assert.Single(OpenBoxes());
        _ui.Host.Advance(0.3);
        Click(box.btn1);
        _ui.Host.Advance(0.3);

        Boxes.ShowMessageBox("second", null, () => answers.Add("second"), null, null);
        // The same object serves the second question. If its first action were still attached, the
        // second click would add "first" to the answers again.
        Assert.Same(box, Assert.Single(OpenBoxes()));
        _ui.Host.Advance(0.3);
        Click(box.btn1);

        Assert.Equal(["first", "second"], answers);
    }

    [Fact]
    public void The_box_pops_in_behind_an_input_mask_that_lifts_when_the_animation_ends()
    {
        Boxes.ShowMessageBox("question", null, null, null, null);
        var box = Assert.Single(OpenBoxes());
        var mask = box.Node.Find("mask")!;

        Assert.True(mask.ActiveSelf);
        _ui.Host.Frame();
        Assert.True(box.Node.Find("panel")!.LocalScale.X < 1f);
        // The mask is still up 0.15 seconds later. After a further 0.2 seconds it must be gone and
        // the panel back at full scale.
        _ui.Host.Advance(0.15);
        Assert.True(mask.ActiveSelf);
        _ui.Host.Advance(0.2);

        Assert.False(mask.ActiveSelf);
        Assert.Equal(1f, box.Node.Find("panel")!.LocalScale.X, 3);
    }

    [Fact]
    public void Boxes_open_side_by_side_and_a_closed_box_is_reused_fully_visible()
    {
        Boxes.ShowMessageBox("one", null, null, null, null);
        Boxes.ShowMessageBox("two", null, null, null, null);
        var open = OpenBoxes();
        Assert.Equal(2, open.Count);
        Assert.NotSame(open[0].Node, open[1].Node);

        // The box is hidden in code, without a button. Once its pop-out is over, the third
        // question must take this object instead of building another.
        var first = open[0];
        first.Hide();
        _ui.Host.Advance(0.3);
        Boxes.ShowMessageBox("three", null, null, null, null);
        _ui.Host.Advance(0.3);

        Assert.Equal("three", first.contentTxt!.Text);
        Assert.True(first.Node.ActiveSelf);
        // Checks that nothing of the pop-out remains on the reused box: it must be fully opaque
        // again.
        Assert.Equal(1f, first.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(2, _ui.Host.FindAll<MessageBox>().Count);
    }

    [Fact]
    public void Two_tips_are_two_objects_and_each_goes_after_its_own_time()
    {
        Boxes.ShowMessageTip("first", 0.5f);
        Boxes.ShowMessageTip("second", 1f);
        // The list is fetched once while both tips are active, so a tip can still be checked after
        // it has been switched off.
        var tips = _ui.Host.FindAll<MessageTip>(includeInactive: false);
        Assert.Equal(2, tips.Count);
        Assert.Equal(["first", "second"], tips.Select(t => t.txt!.Text));

        // At 0.6 seconds the tip of 0.5 is gone and the tip of 1 remains; at 1.1 seconds both are
        // gone.
        _ui.Host.Advance(0.6);
        Assert.Equal([false, true], tips.Select(t => t.Node.ActiveSelf));

        _ui.Host.Advance(0.5);
        Assert.Equal([false, false], tips.Select(t => t.Node.ActiveSelf));
        Assert.False(Boxes.isShowingMsgBox);
    }

    [Fact]
    public void Boxes_and_tips_sit_on_the_message_layer_above_the_windows()
    {
        FrameworkHomeWindow.inst.Show();
        Boxes.ShowMessageBox("q", null, null, null, null);
        Boxes.ShowMessageTip("t", 1f);

        var layer = Boxes.parent!;
        Assert.All(OpenBoxes(), b => Assert.Same(layer, b.Node.Parent));
        // Later siblings are drawn over earlier ones, so the message layer needs the higher index
        // to cover the windows.
        Assert.True(layer.SiblingIndex > _ui.Windows.SiblingIndex);
    }

    [Fact]
    public void Without_templates_nothing_shows_and_the_pool_says_why()
    {
        // Boxes and tips have separate templates. With both removed, each of the two calls below
        // logs one error and neither throws.
        Boxes.boxSource = null;
        Boxes.boxNoBtnSource = null;

        Boxes.ShowMessageBox("q", null, null, null, null);
        Boxes.ShowMessageTip("t", 1f);

        Assert.Empty(OpenBoxes());
        Assert.Equal(["sources is null", "sources is null"], _ui.Log.Errors);
    }

    [Fact]
    public void A_store_that_cannot_save_shows_a_tip_in_the_players_language_once()
    {
        // A plain file stands where the store expects a folder, so the database cannot be created
        // beneath it. The GUID keeps parallel runs apart.
        var blocked = Path.Combine(Path.GetTempPath(), $"tf-not-a-folder-{Guid.NewGuid():N}");
        File.WriteAllText(blocked, "a file where the data folder should be");
        try
        {
            Store.Current = KeyValueStore.Open(Path.Combine(blocked, "store.db"));
            Store.Current.SetInt("twentyFour_Lvls", 2);

            var tip = Assert.Single(_ui.Host.FindAll<MessageTip>(includeInactive: false));
            Assert.Equal("現在、進行状況を保存できません。保存を試み続けます。", tip.txt!.Text);
            // The value is still readable although it could not be written to disk, so play can go
            // on.
            Assert.Equal(2, Store.Current.GetInt("twentyFour_Lvls"));
        }
        finally
        {
            // Runs even when a check fails, because Store.Current is shared and would carry the
            // blocked store into other tests. The store is closed before its path is deleted.
            Store.Close();
            File.Delete(blocked);
        }
    }
}
