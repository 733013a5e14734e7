/*
 * Tests what Node.Instantiate copies and where the references in the copy point. Fixture builds a
 * small tree whose Holder refers to nodes inside and outside it, and the theory checks one kind of
 * field per case on a fresh copy. The second test clones a prototype and checks its placement,
 * activity and life cycle events. References into the cloned tree must move to the copy's own
 * nodes, while those pointing outside stay as they are.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Tests.Core;

public sealed class CloneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Neither a node nor a component, so the clone makes a new instance of it, and the node
    /// reference inside it is remapped as well.
    /// </summary>
    [Serializable]
    public sealed class Settings
    {
        public int Speed;
        public Node? Target;
    }

    public sealed class Holder : Component
    {
        public Node? OwnNode;
        public Probe? ChildProbe;
        public Node? Outside;
        public List<Probe> Probes = new();
        public Node? Nothing;
        public Settings Data = new();
        public int Number;
        public Action? Callback;
        /// <summary>
        /// Private, but marked for serialization, so a clone carries its value over; the unmarked
        /// private field below it starts from its default.
        /// </summary>
        [SerializeField] private int _hidden;
        private int _notSaved;

        public int Hidden { get => _hidden; set => _hidden = value; }
        public int NotSaved { get => _notSaved; set => _notSaved = value; }
    }

    private static (Node root, Holder holder, Probe childProbe, Node outside) Fixture()
    {
        // Has no parent, so it lies outside the tree under root and must not be duplicated with
        // it.
        var outside = new Node("outside");
        var root = new Node("root");
        var child = new Node("child", root);
        var childProbe = child.AddComponent<Probe>();
        var holder = root.AddComponent<Holder>();
        holder.OwnNode = root;
        holder.ChildProbe = childProbe;
        holder.Outside = outside;
        holder.Probes = new List<Probe> { childProbe };
        holder.Data = new Settings { Speed = 3, Target = child };
        holder.Number = 7;
        // Set so that the null found in the copy shows that delegates are left out, not that there
        // was nothing to copy.
        holder.Callback = () => { };
        holder.Hidden = 5;
        holder.NotSaved = 9;
        return (root, holder, childProbe, outside);
    }

    /// <summary>
    /// These names select the branches of the switch in the test below, so a name added here needs
    /// a branch of its own there.
    /// </summary>
    public static TheoryData<string> Cases => new() { "own node", "child component", "outside node", "list of components", "null", "data class", "values" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Clone_remaps_internal_references_and_keeps_external_ones(string field)
    {
        var (root, holder, childProbe, outside) = Fixture();
        var copy = Node.Instantiate(root);
        var copyHolder = copy.GetComponent<Holder>()!;
        var copyChild = copy.Find("child")!;

        switch (field)
        {
            case "own node": Assert.Same(copy, copyHolder.OwnNode); break;
            case "child component":
                Assert.Same(copyChild.GetComponent<Probe>(), copyHolder.ChildProbe);
                // A probe that still belonged to the original child would let the copy change the
                // original's state.
                Assert.NotSame(childProbe, copyHolder.ChildProbe);
                break;
            case "outside node": Assert.Same(outside, copyHolder.Outside); break;
            case "list of components":
                // The list itself must be new too, or adding to one holder's list would change the
                // other's.
                Assert.NotSame(holder.Probes, copyHolder.Probes);
                Assert.Same(copyChild.GetComponent<Probe>(), Assert.Single(copyHolder.Probes));
                break;
            case "null": Assert.Null(copyHolder.Nothing); break;
            case "data class":
                Assert.NotSame(holder.Data, copyHolder.Data);
                Assert.Equal(3, copyHolder.Data.Speed);
                Assert.Same(copyChild, copyHolder.Data.Target);
                break;
            case "values":
                Assert.Equal(7, copyHolder.Number);
                Assert.Equal(5, copyHolder.Hidden);
                // The original holds 9, so 0 shows that the field was not copied.
                Assert.Equal(0, copyHolder.NotSaved);
                Assert.Null(copyHolder.Callback);
                break;
        }
    }

    [Fact]
    public void Clone_copies_placement_activity_and_runs_the_copy_life_cycle()
    {
        var rec = new EventRecorder();
        var proto = Node.CreatePrototype("proto");
        proto.LocalPosition = new System.Numerics.Vector3(3, 4, 0);
        var hidden = new Node("hidden", proto);
        hidden.SetActive(false);
        var probe = proto.AddComponent<Probe>();
        probe.Recorder = rec;
        probe.Tag = "p";
        // A prototype is not active in the hierarchy, so adding a component to it runs neither
        // awake nor enable.
        Assert.Empty(rec.Events);

        var parent = new Node("parent");
        var copy = Node.Instantiate(proto, parent);
        Assert.Same(parent, copy.Parent);
        Assert.Equal(proto.LocalPosition, copy.LocalPosition);
        Assert.False(copy.Find("hidden")!.ActiveSelf);
        // The copy's probe kept the tag and refers to the same recorder, so its events land here.
        // Awake must come before enable, each once.
        Assert.Equal(new[] { "p:awake", "p:enable" }, rec.Events);
        // Cloning must leave the prototype inactive, ready for further copies.
        Assert.False(proto.ActiveInHierarchy);
    }
}
