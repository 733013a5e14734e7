/*
 * Tests the component that writes the text for its key into a label. A component writes when its
 * node becomes active and again on each language announcement, including one that repeats the
 * current language. The fixture starts on a Japanese device, so the first texts come from the JPN
 * column; the tests then write LanguageManager.languageType and read the labels.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Localisation;

public sealed class QelLanguageComponentTests : IDisposable
{
    private readonly LanguageFixture _f = new("ja-JP");

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The node is inactive while the component is added, so that it first becomes active with its
    /// key already set.
    /// </summary>
    private static Label LabelWith(string key, string name = "label")
    {
        var node = new Node(name);
        var label = node.AddComponent<Label>();
        node.SetActive(false);
        node.AddComponent<QelLanguageComponent>().key = key;
        node.SetActive(true);
        return label;
    }

    [Fact]
    public void Labels_show_the_current_language_and_follow_every_change()
    {
        var yes = LabelWith("是", "yes");
        var level = LabelWith("level", "level");
        var absent = LabelWith("不在表里", "absent");
        // The level row has no JPN column and shows as empty, while a key missing from the table
        // shows itself.
        Assert.Equal(("はい", "", "不在表里"), (yes.Text, level.Text, absent.Text));

        LanguageManager.languageType = LanguageType.KOR;
        Assert.Equal(("예", "스테이지", "不在表里"), (yes.Text, level.Text, absent.Text));
    }

    [Fact]
    public void Setting_the_same_language_again_rewrites_every_live_label()
    {
        var yes = LabelWith("是");
        yes.Text = "scribbled";
        LanguageManager.languageType = LanguageType.JPN;
        Assert.Equal("はい", yes.Text);
    }

    [Fact]
    public void An_empty_key_writes_the_empty_text_and_logs_it()
    {
        using var log = new LogRecorder();
        var label = LabelWith("");
        Assert.Equal("", label.Text);
        Assert.Equal(["string.IsNullOrEmpty (key)"], log.Errors);
    }

    /// <summary>
    /// The component writes to the label in txt, though its own node has none. The bare node has
    /// neither, and must get through activation and a language change without an exception.
    /// </summary>
    [Fact]
    public void A_label_set_elsewhere_is_written_and_a_node_without_one_is_left_alone()
    {
        var target = new Node("target").AddComponent<Label>();
        var holder = new Node("holder");
        holder.SetActive(false);
        var component = holder.AddComponent<QelLanguageComponent>();
        component.key = "是";
        component.txt = target;
        holder.SetActive(true);
        Assert.Equal("はい", target.Text);

        var bare = new Node("bare");
        bare.AddComponent<QelLanguageComponent>().key = "是";
        LanguageManager.languageType = LanguageType.KOR;
        Assert.Equal("예", target.Text);
    }

    [Fact]
    public void A_destroyed_component_stops_listening()
    {
        var language = LanguageManager.inst.Language;
        // Counted before the label is made, so an equal count at the end means that the
        // component's own binding is gone.
        var before = language.BindingCount;
        var label = LabelWith("是");
        EngineObject.Destroy(label.Node.GetComponent<QelLanguageComponent>());
        // Destruction is completed by running a frame, so the count is read only after it.
        _f.Host.Frame();
        Assert.Equal(before, language.BindingCount);
        LanguageManager.languageType = LanguageType.KOR;
        Assert.Equal("はい", label.Text);
    }
}
