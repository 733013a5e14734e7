/*
 * Tests how node templates, JSON files ending in .node.json, become prototype nodes and how
 * instances are copied from them. Each test writes its files into a temporary asset folder, loads
 * them by path without the extension, and then inspects the resulting nodes or the captured log.
 * Faults inside a template make the load return null with a logged message, while a missing sprite
 * or an out-of-range number is logged and the rest still loads. The headless host drives frames
 * where components have to run.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Tests.Resources;
using R = TwentyFour.Engine.Resources.Resources;

namespace TwentyFour.Engine.Tests.Templates;

public sealed class TemplateTests : IDisposable
{
    private readonly TempAssets _assets = new();
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _assets.Dispose();
    }

    /// <summary>A root with two children; the root's holder points at child b and at b's holder.</summary>
    private const string Panel = """
        {
          "name": "Panel",
          "layer": 5,
          "position": [10, 20],
          "components": [
            { "type": "Keeper", "Target": "a/b", "Other": "a/b", "Items": ["a", "a/b", ""] }
          ],
          "children": [
            { "name": "a", "active": false, "children": [
              { "name": "b", "scale": [2, 3, 1], "components": [ { "type": "Keeper", "Target": "../..", "Count": 7 } ] }
            ] }
          ]
        }
        """;

    /// <summary>
    /// Reference paths in Panel start at the node that holds the component: "a/b" goes down, "" is
    /// the node itself, and "../.." on b climbs through a to the root.
    /// </summary>
    [Fact]
    public void Loading_twice_gives_the_same_prototype_and_instances_are_independent_copies()
    {
        _assets.Write("UI/Panel.node.json", Panel);

        var prototype = R.Load<Node>("UI/Panel")!;
        Assert.Same(prototype, R.Load<Node>("UI/Panel"));
        // Asking for a component type loads the same cached prototype and returns the component on
        // its root.
        Assert.Same(prototype.GetComponent<Keeper>(), R.Load<Keeper>("UI/Panel"));
        // The prototype stays outside any scene, which fits with its components not running.
        Assert.Null(prototype.Scene);

        var parent = new Node("parent");
        var one = Node.Instantiate(prototype, parent);
        var two = Node.Instantiate(prototype, parent);

        foreach (var copy in new[] { one, two })
        {
            var holder = copy.GetComponent<Keeper>()!;
            var b = copy.Find("a/b")!;
            // References must be redirected into the copy. If they were copied as they stand, both
            // instances would point at the prototype's nodes and a change through one would show
            // in all.
            Assert.Same(b, holder.Target);
            Assert.Same(b.GetComponent<Keeper>(), holder.Other);
            Assert.Equal(new[] { copy.Find("a"), b, copy }, holder.Items);
            Assert.Same(copy, b.GetComponent<Keeper>()!.Target);
            Assert.Same(parent, copy.Parent);
        }
        Assert.NotSame(one.Find("a/b"), two.Find("a/b"));

        // Other is the Keeper on this copy's b, so 99 must show neither in the second copy nor in
        // the prototype, which both keep the 7 from the file.
        one.GetComponent<Keeper>()!.Other!.Count = 99;
        Assert.Equal(7, two.Find("a/b")!.GetComponent<Keeper>()!.Count);
        Assert.Equal(7, prototype.Find("a/b")!.GetComponent<Keeper>()!.Count);
    }

    [Fact]
    public void Node_keys_set_name_activity_layer_and_placement()
    {
        _assets.Write("UI/Panel.node.json", Panel);
        var root = R.Load<Node>("UI/Panel")!;

        Assert.Equal("Panel", root.Name);
        Assert.Equal(5, root.Layer);
        // The file gives only two numbers for the position, and z is then 0.
        Assert.Equal(new Vector3(10, 20, 0), root.LocalPosition);
        Assert.False(root.Find("a")!.ActiveSelf);
        Assert.Equal(new Vector3(2, 3, 1), root.Find("a/b")!.LocalScale);
    }

    [Fact]
    public void Rect_keys_lay_out_the_node_and_survive_instancing()
    {
        _assets.Write("UI/Sized.node.json", """
            { "name": "root", "rect": { "sizeDelta": [400, 300] }, "children": [
              { "name": "bar", "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1],
                                         "sizeDelta": [-20, 50], "anchoredPosition": [0, -10] } } ] }
            """);
        var prototype = R.Load<Node>("UI/Sized")!;
        var copy = Node.Instantiate(prototype, null);

        // The same numbers are checked on the prototype and on a copy without a parent, so
        // instancing must carry over the rect data as well as the final position.
        foreach (var root in new[] { prototype, copy })
        {
            var bar = root.Find("bar")!;
            Assert.Equal(new Vector2(400, 300), root.Rect.Size);
            // The anchors span the parent's full width, so the width is 400 - 20 = 380. Vertically
            // both anchors sit at 1, so the height is just the sizeDelta of 50.
            Assert.Equal(new Vector2(380, 50), bar.Rect.Size);
            Assert.Equal(new Vector2(0.5f, 1), bar.Pivot);
            Assert.Equal(new Vector2(0, -10), bar.AnchoredPosition);
            // The parent's top edge lies 150 above its centre, and the anchored offset of -10 puts
            // the bar's pivot at 140. Horizontally the pivot is midway between the anchors, hence
            // 0.
            Assert.Equal(new Vector3(0, 140, 0), bar.LocalPosition);
        }
    }

    [Fact]
    public void Field_values_of_every_kind_are_read()
    {
        // The files that the template refers to are written too, since the icon, the text and the
        // nested template are loaded along with it. The type is given by its full name here,
        // whereas other tests use the short one.
        _assets.WritePng("sprites/ui/star.png", 8, 4)
            .Write("sprites/ui/star.sprite.json", """{"border":[1,1,2,2]}""")
            .Write("table/notes.txt", "héllo\r\n")
            .Write("UI/item.node.json", """{ "name": "item" }""")
            .Write("UI/All.node.json", """
                { "components": [ {
                  "type": "TwentyFour.Engine.Tests.Templates.Keeper",
                  "Count": -3, "Speed": 1.5, "Title": "标题", "Flag": true, "Mood": "Angry",
                  "Offset": [1, 2], "Where": [1, 2, 3], "Tint": "#FF000080",
                  "Numbers": [3, 0, 12], "Rewards": [ { "Amount": 5, "Kind": "gold" } ],
                  "Icon": "sprites/ui/star", "Notes": "table/notes", "ItemTemplate": { "template": "UI/item" },
                  "_hidden": 4, "Shout": "quiet", "Enabled": false
                } ] }
                """);

        var h = R.Load<Keeper>("UI/All")!;

        Assert.Equal((-3, 1.5f, "标题", true, Mood.Angry), (h.Count, h.Speed, h.Title, h.Flag, h.Mood));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, 3)), (h.Offset, h.Where));
        // Eight hex digits end in alpha: 80 is 128.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), h.Tint);
        Assert.Equal(new[] { 3, 0, 12 }, h.Numbers);
        Assert.Equal(("gold", 5), (Assert.Single(h.Rewards).Kind, h.Rewards[0].Amount));
        Assert.Equal((8f, 4f, new Vector4(1, 1, 2, 2)), (h.Icon!.Width, h.Icon.Height, h.Icon.Border));
        Assert.Equal("héllo\r\n", h.Notes!.Text);
        // A template reference gives the shared prototype itself, not a copy of it.
        Assert.Same(R.Load<Node>("UI/item"), h.ItemTemplate);
        // These three take different routes: a private field marked [SerializeField], a property
        // setter that upper-cases, and a member that Keeper does not declare itself.
        Assert.Equal((4, "QUIET", false), (h.Hidden, h.Shout, h.Enabled));
    }

    /// <summary>
    /// Each row holds a faulty template, the place the log must name and the problem it must state.
    /// The roots have no name, so 'Bad' comes from the file name. 3000000000 is a whole number but
    /// exceeds the int maximum of 2147483647, and ".." on the root would point above the template.
    /// A '/' in a node name would be confused with the path separator.
    /// </summary>
    [Theory]
    [InlineData("""{ "children": [ { "name": "x" } ], "components": [ { "type": "Keeper", "Target": "x/missing" } ] }""",
        "node 'Bad', component 'Keeper', field 'Target'", "x/missing")]
    [InlineData("""{ "children": [ { "name": "x", "components": [ { "type": "NoSuchThing" } ] } ] }""",
        "node 'Bad/x', field 'type'", "unknown component type 'NoSuchThing'")]
    [InlineData("""{ "children": [ { "name": "x", "components": [ { "type": "Keeper", "Cuont": 1 } ] } ] }""",
        "node 'Bad/x', component 'Keeper', field 'Cuont'", "no such field")]
    [InlineData("""{ "components": [ { "type": "Keeper", "_notSaved": 1 } ] }""",
        "field '_notSaved'", "no such field")]
    [InlineData("""{ "colour": "#fff" }""", "node 'Bad'", "unknown field 'colour'")]
    [InlineData("""{ "rect": { "pivt": [0, 0] } }""", "node 'Bad'", "unknown field 'rect.pivt'")]
    [InlineData("""{ "components": [ { "type": "Keeper", "Count": "three" } ] }""", "field 'Count'", "whole number")]
    [InlineData("""{ "components": [ { "type": "Keeper", "Count": 3000000000 } ] }""", "field 'Count'", "does not fit")]
    [InlineData("""{ "components": [ { "type": "Keeper", "Mood": "Sleepy" } ] }""", "field 'Mood'", "Calm, Angry")]
    [InlineData("""{ "components": [ { "type": "Keeper", "Tint": "red" } ] }""", "field 'Tint'", "colour")]
    [InlineData("""{ "components": [ { "type": "Keeper", "Offset": [1] } ] }""", "field 'Offset'", "2 numbers")]
    [InlineData("""{ "components": [ { "type": "Keeper", "Numbers": [1, "x"] } ] }""", "field 'Numbers'[1]", "whole number")]
    [InlineData("""{ "components": [ { "type": "Keeper", "Target": ".." } ] }""", "field 'Target'", "leaves the template")]
    [InlineData("""{ "children": [ { "name": "x" } ], "components": [ { "type": "Keeper", "Other": "x" } ] }""",
        "field 'Other'", "has no Keeper")]
    [InlineData("""{ "components": [ { "type": "Keeper", "ItemTemplate": { "template": "UI/none" } } ] }""",
        "field 'ItemTemplate'", "no template 'UI/none'")]
    [InlineData("""{ "children": [ { "name": "a/b" } ] }""", "field 'name'", "without '/'")]
    public void A_faulty_template_loads_as_none_and_names_template_path_and_field(string json, string where, string problem)
    {
        _assets.Write("UI/Bad.node.json", json);
        using var log = new LogCapture();

        // One bad field rejects the whole template, even when it sits on a child, so callers never
        // receive a partly filled node.
        Assert.Null(R.Load<Node>("UI/Bad"));

        var message = log.SingleProblem();
        Assert.Contains("Template 'UI/Bad'", message);
        Assert.Contains(where, message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void Invalid_json_is_logged_with_file_and_position()
    {
        _assets.Write("UI/Broken.node.json", "{\n  \"name\": \"x\",\n  oops\n}");
        using var log = new LogCapture();

        Assert.Null(R.Load<Node>("UI/Broken"));

        var message = log.SingleProblem();
        Assert.Contains("Broken.node.json", message);
        Assert.Contains("line 3", message);
    }

    /// <summary>
    /// Loop names itself directly, while LoopA gets back to itself through LoopB, so the check has
    /// to cover the whole chain of loads in progress and not just the immediate parent.
    /// </summary>
    [Theory]
    [InlineData("UI/Loop")]
    [InlineData("UI/LoopA")]
    public void A_template_that_refers_back_to_itself_loads_as_none_instead_of_recursing(string path)
    {
        _assets.Write("UI/Loop.node.json", """{ "components": [ { "type": "Keeper", "ItemTemplate": { "template": "UI/Loop" } } ] }""");
        _assets.Write("UI/LoopA.node.json", """{ "components": [ { "type": "Keeper", "ItemTemplate": { "template": "UI/LoopB" } } ] }""");
        _assets.Write("UI/LoopB.node.json", """{ "components": [ { "type": "Keeper", "ItemTemplate": { "template": "UI/LoopA" } } ] }""");
        using var log = new LogCapture();

        Assert.Null(R.Load<Node>(path));

        // The path reported is the one met a second time. For LoopA the order is LoopA, LoopB,
        // LoopA, so it equals the path first asked for.
        Assert.True(log.Has($"'{path}' is needed while it is still being loaded"));
    }

    [Fact]
    public void A_template_that_is_not_utf8_loads_as_none_with_the_bad_byte_named()
    {
        // 0xFF never occurs in UTF-8. The text before it is 50 bytes long, so its zero-based
        // offset is 50, the number expected in the log.
        _assets.Write("UI/Bytes.node.json", [.. "{ \"components\": [ { \"type\": \"Keeper\", \"Title\": \"ab"u8, 0xFF, .. "\" } ] }"u8]);
        using var log = new LogCapture();

        Assert.Null(R.Load<Node>("UI/Bytes"));

        Assert.Contains("is not UTF-8 text (a bad byte at 50)", log.SingleProblem());
    }

    [Fact]
    public void A_long_chain_of_templates_naming_the_next_stops_at_the_nesting_cap_instead_of_the_stack()
    {
        // Each file names the next one and only t5999 is an empty template, so loading t0 would
        // nest 6000 deep without a cap.
        for (var i = 0; i < 6000; i++)
            _assets.Write($"UI/chain/t{i}.node.json", i == 5999 ? "{}" : $$"""{ "components": [ { "type": "Keeper", "ItemTemplate": { "template": "UI/chain/t{{i + 1}}" } } ] }""");
        using var log = new LogCapture();

        Assert.Null(R.Load<Node>("UI/chain/t0"));

        // Counting starts at t0, so the template numbered MaxNesting is the first with that many
        // loads already open around it.
        Assert.True(log.Has($"Resource 'UI/chain/t{ResourceSet.MaxNesting}' would load inside {ResourceSet.MaxNesting} others"));
        // From t5990 only nine more templates follow, so it loads, and the earlier failure must
        // not have spoiled this part of the chain.
        Assert.NotNull(R.Load<Node>("UI/chain/t5990"));
    }

    /// <summary>
    /// Differs from a missing nested template, which fails the whole load: a missing sprite only
    /// leaves its field null, is logged, and lets the other fields through.
    /// </summary>
    [Fact]
    public void A_missing_resource_leaves_the_field_empty_and_the_template_loads()
    {
        _assets.Write("UI/NoIcon.node.json", """{ "components": [ { "type": "Keeper", "Icon": "sprites/none", "Count": 2 } ] }""");
        using var log = new LogCapture();

        var h = R.Load<Keeper>("UI/NoIcon")!;

        Assert.Null(h.Icon);
        Assert.Equal(2, h.Count);
        Assert.Contains("sprites/none", log.SingleProblem());
    }

    [Fact]
    public void Instances_run_their_components_but_the_prototype_never_does()
    {
        _assets.Write("UI/Run.node.json", """{ "components": [ { "type": "Probe", "Tag": "p" } ] }""");
        var recorder = new Core.EventRecorder();
        var prototype = R.Load<Node>("UI/Run")!;
        // Set on the prototype before instancing. The events expected at the end show that the
        // copy carries the same recorder.
        prototype.GetComponent<Core.Probe>()!.Recorder = recorder;
        // A frame with only the prototype loaded must record nothing; otherwise the later list
        // could not be credited to the instance.
        _host.Frame();
        Assert.Empty(recorder.Events);

        Node.Instantiate(prototype);
        _host.Frame();

        // The first frame after instancing goes through all four steps in this order.
        Assert.Equal(new[] { "p:awake", "p:enable", "p:start", "p:update" }, recorder.Events);
    }

    /// <summary>
    /// The number is passed as JSON text so that values beyond the field's type can be written.
    /// 1e300 is too large for a float and must still end as 1000000, not infinity. The row with 70
    /// is in range and expects no log at all.
    /// </summary>
    [Theory]
    [InlineData("Count", "2147483647", 200, "2147483647 is outside 0 to 200; clamped to 200")]
    [InlineData("Count", "-5", 0, "-5 is outside 0 to 200; clamped to 0")]
    [InlineData("Seconds", "1e30", 10, "is outside 0 to 10; clamped to 10")]
    [InlineData("Free", "1e300", 1_000_000, "is outside -1000000 to 1000000; clamped to 1000000")]
    [InlineData("Count", "70", 70, null)]
    public void A_number_outside_what_its_field_allows_is_clamped_and_the_log_names_template_node_and_field(string field, string json, double expected, string? logged)
    {
        // With two dollar signs only double braces are filled in, so the single braces of the JSON
        // stay as they are.
        _assets.Write("UI/Over.node.json", $$"""
            { "name": "Over", "children": [ { "name": "fx", "components": [ { "type": "Burst", "{{field}}": {{json}} } ] } ] }
            """);
        using var log = new LogCapture();

        var burst = R.Load<Node>("UI/Over")!.Find("fx")!.GetComponent<Burst>()!;

        // All three fields are widened to double so that one expected value can serve int and
        // float alike.
        var value = field switch { "Count" => burst.Count, "Seconds" => burst.Seconds, _ => (double)burst.Free };
        Assert.Equal(expected, value);
        if (logged is null) Assert.Empty(log.Messages);
        else Assert.Contains($"Template 'UI/Over', node 'Over/fx', component 'Burst', field '{field}': ", log.SingleProblem());
        if (logged is not null) Assert.Contains(logged, log.SingleProblem());
    }
}
