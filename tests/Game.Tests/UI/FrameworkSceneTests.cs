/*
 * Plays the UI framework scene on a headless host by pointer clicks and key presses and checks
 * which window is on top, what the home window counts and shows, and what is logged. xUnit builds
 * the class anew for each test, so each one starts from a freshly opened scene and disposes its
 * own fixture. Actions are queued as input and take effect only as frames run, so a test must let
 * time pass before it looks at the result. The two Click helpers do that waiting; the test of the
 * slide itself goes to the host directly.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>The UI framework scene on the shipped templates, played through the pointer and the keys.</summary>
public sealed class FrameworkSceneTests : IDisposable
{
    private readonly UIFixture _ui;

    public FrameworkSceneTests() : this(540, 960) { }

    private FrameworkSceneTests(int width, int height)
    {
        // The fixture is told not to initialise UIManager, since opening the scene on the next
        // line brings up the UI for these tests.
        _ui = new UIFixture(width, height, init: false);
        UIFrameworkScene.Open();
        _ui.Host.Frames(2);
    }

    public void Dispose() => _ui.Dispose();

    internal static string ShotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");

    private static FrameworkHomeWindow Home => FrameworkHomeWindow.inst;

    /// <summary>
    /// Fails unless exactly one box is active, so it also proves that a question is showing and
    /// that none is stacked on another.
    /// </summary>
    private MessageBox OpenBox() => Assert.Single(_ui.Host.FindAll<MessageBox>(includeInactive: false));

    /// <summary>Clicks the middle of a node, then lets slides, pop-ins and click cool-downs pass.</summary>
    private void Click(Component? target)
    {
        Assert.NotNull(target);
        _ui.Host.Click(HeadlessHost.CenterOf(target.Node));
        _ui.Host.Advance(0.4);
    }

    private void Click(Node? target)
    {
        Assert.NotNull(target);
        _ui.Host.Click(HeadlessHost.CenterOf(target));
        _ui.Host.Advance(0.4);
    }

    [Fact]
    public void The_home_buttons_slide_the_page_ask_and_tip_by_click_and_the_page_button_slides_back()
    {
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkHomeWindow>());

        // The helper's 0.4 s covers the slide, so the page is already on top and clickable at the
        // next line.
        Click(Home.btnPage);
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkPageWindow>());
        Assert.Equal("Page 1", FrameworkPageWindow.inst.title!.Text);

        Click(FrameworkPageWindow.inst.btnBack);
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkHomeWindow>());
        Assert.False(FrameworkPageWindow.inst.isShowing);

        Click(Home.btnAsk);
        // The first button is the yes answer: it raises the home window's answer count from 0 to
        // 1.
        Click(OpenBox().btn1);
        Assert.Equal(1, Home.answers);
        // With the 0.4 s inside Click, this gives the box 0.7 s to finish closing before the
        // manager is asked.
        _ui.Host.Advance(0.3);
        Assert.False(MessageBoxManager.inst.isShowingMsgBox);

        Click(Home.btnTip);
        Assert.Single(_ui.Host.FindAll<MessageTip>(includeInactive: false));
        // The hidden page, the answered box and the tip are not counted, which leaves the home
        // window alone.
        Assert.Equal("windows open: 1", Home.status!.Text);
        Assert.Empty(_ui.Log.Problems);
    }

    [Fact]
    public void Keys_do_what_the_buttons_do_and_the_back_key_answers_a_waiting_question_no()
    {
        _ui.PressKey(Key.D1);
        _ui.Host.Advance(0.4);
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkPageWindow>());

        // The question is asked while the page is on top, so a back key that went past the box
        // would close the page.
        _ui.PressKey(Key.D2);
        OpenBox();
        _ui.PressKey(Key.Back);
        // No time is advanced between the two presses, so the second arrives just two frames after
        // the first. It must neither answer again nor fall through to the page beneath.
        _ui.PressKey(Key.Back);
        _ui.Host.Advance(0.4);
        Assert.Empty(_ui.Host.FindAll<MessageBox>(includeInactive: false));
        Assert.Equal(0, Home.answers);
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkPageWindow>());

        // With the box gone and time passed, the same key now closes the page.
        _ui.PressKey(Key.Back);
        _ui.Host.Advance(0.4);
        Assert.Equal(0, Home.answers);
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkHomeWindow>());

        _ui.PressKey(Key.D4);
        _ui.Host.Advance(0.4);
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkWidgetsWindow>());
        _ui.PressKey(Key.Back);
        _ui.Host.Advance(0.4);

        // The last window stays.
        _ui.PressKey(Key.Back);
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkHomeWindow>());
        Assert.Equal("windows open: 1", Home.status!.Text);
        Assert.Empty(_ui.Log.Problems);
    }

    [Fact]
    public void A_click_during_the_slide_hits_the_blocker_not_the_page()
    {
        // The Click helper would wait 0.4 s and miss the slide, so the host is clicked directly
        // and only 0.1 s passes.
        _ui.Host.Click(HeadlessHost.CenterOf(Home.btnPage!.Node));
        _ui.Host.Advance(0.1);
        Assert.True(_ui.Blocker.ActiveSelf);

        // The button's centre is taken where it stands in mid-slide; the blocker lies over it and
        // takes the click, so the page is still open once the slide ends.
        _ui.Host.Click(HeadlessHost.CenterOf(FrameworkPageWindow.inst.btnBack!));
        _ui.Host.Advance(0.4);

        Assert.True(WindowManager.inst.IsWindowTop<FrameworkPageWindow>());
        Assert.False(_ui.Blocker.ActiveSelf);
    }

    [Fact]
    public void The_sound_and_vibration_buttons_flip_their_switches_and_marks()
    {
        var setting = Home.setting!;
        var (soundOn, shakeOn) = (SoundManager.inst.IsOpenSe, ShakeManager.inst.IsOpenShake);
        // The marks are the inverse of the switches: noSe shows while sound is off, noShock while
        // vibration is off. Comparing with the values read at the start keeps the test independent
        // of the defaults.
        Assert.Equal((!soundOn, !shakeOn), (setting.noSe!.ActiveSelf, setting.noShock!.ActiveSelf));

        Click(setting.btnSe);
        Click(setting.btnShock);

        Assert.Equal((!soundOn, !shakeOn), (SoundManager.inst.IsOpenSe, ShakeManager.inst.IsOpenShake));
        Assert.Equal((soundOn, shakeOn), (setting.noSe.ActiveSelf, setting.noShock.ActiveSelf));
    }
}
