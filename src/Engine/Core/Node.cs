using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Core;

/// <summary>
/// A scene object: a name, a place in the tree, an active flag, a 2D transform and components.
/// Nodes created while a host is current join that host's scene; prototypes (templates) live
/// outside any scene and never run their components.
/// </summary>
public sealed partial class Node : EngineObject
{
    private readonly List<Node> _children = new();
    private Node? _parent;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public string Name { get; set; }

    public int Layer { get; set; }

    public Node? Parent => _parent;

    /// <summary>The scene this node runs in, or null for a prototype or a torn-down node.</summary>
    public Scene? Scene { get; private set; }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Node> Children => _children;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>A new root node in the current host's scene (or a detached node when no host runs).</summary>
    public Node(string name = "Node") : this(name, Scene.Current, null)
    {
    }

    /// <summary>A new node placed last under <paramref name="parent"/>.</summary>
    public Node(string name, Node? parent) : this(name, parent is null ? Scene.Current : parent.Scene, parent)
    {
    }

    private Node(string name, Scene? scene, Node? parent)
    {
        Name = name;
        if (parent is not null)
        {
            if (!IsAlive(parent))
            {
                Log.Warning($"Node '{name}' created under a destroyed parent; it stays detached.");
                return;
            }
            _parent = parent;
            parent._children.Add(this);
            Scene = parent.Scene;
        }
        else if (scene is not null)
        {
            Scene = scene;
            scene.AddRoot(this);
        }
        _activeInHierarchy = ComputeActiveInHierarchy();
        if (_parent is not null) OnParentChanged(worldPositionStays: false);
    }

    /// <summary>A node outside every scene: its components are never created or updated until a
    /// clone of it joins a scene. Templates keep their prototypes this way.</summary>
    public static Node CreatePrototype(string name) => new(name, null, null);

    public Node GetChild(int index) => _children[index];

    public int SiblingIndex
    {
        get => Siblings()?.IndexOf(this) ?? 0;
        set
        {
            var list = Siblings();
            if (list is null) return;
            var current = list.IndexOf(this);
            var target = Math.Clamp(value, 0, list.Count - 1);
            if (current == target) return;
            list.RemoveAt(current);
            list.Insert(target, this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    private List<Node>? Siblings() => _parent is not null ? _parent._children : Scene?.RootList;

    /// <summary>The names from the scene root down to this node, for log lines.</summary>
    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        if (IsDestroyed)
        {
            Log.Warning($"SetActive on destroyed node '{Name}' ignored.");
            return;
        }
        _activeSelf = value;
        RefreshActivation();
    }

    private bool ComputeActiveInHierarchy() =>
        _activeSelf && !IsDestroyed && (_parent is not null ? _parent._activeInHierarchy : Scene is not null);

    /// <summary>Re-evaluates activity for this subtree, enabling or disabling components in tree order.</summary>
    internal void RefreshActivation()
    {
        var now = ComputeActiveInHierarchy();
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        if (now)
            ActivateComponents();
        else
            DeactivateComponents();
        for (var i = 0; i < _children.Count; i++)
            _children[i].RefreshActivation();
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("a/b/c"); none when absent.</summary>
    public Node? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var node = this;
        var span = path.AsSpan();
        while (span.Length > 0)
        {
            var cut = span.IndexOf('/');
            var name = cut < 0 ? span : span[..cut];
            span = cut < 0 ? ReadOnlySpan<char>.Empty : span[(cut + 1)..];
            if (name.Length == 0) continue;
            Node? next = null;
            var kids = node._children;
            for (var i = 0; i < kids.Count; i++)
            {
                if (!kids[i].IsDestroyed && name.SequenceEqual(kids[i].Name))
                {
                    next = kids[i];
                    break;
                }
            }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>True when <paramref name="other"/> is this node or lies below it.</summary>
    public bool IsSelfOrAncestorOf(Node other)
    {
        for (var n = other; n is not null; n = n._parent)
            if (ReferenceEquals(n, this)) return true;
        return false;
    }

    /// <summary>Moves the node under a new parent (null: the scene root), placed last. With
    /// <paramref name="worldPositionStays"/> the node keeps its world placement, otherwise its local one.</summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (IsDestroyed) return;
        if (parent is not null && parent.IsDestroyed)
        {
            Log.Warning($"Cannot move '{Path}' under the destroyed node '{parent.Name}'; ignored.");
            return;
        }
        if (parent is not null && IsSelfOrAncestorOf(parent))
        {
            Log.Error($"Cannot move '{Path}' under its own descendant '{parent.Path}'.");
            return;
        }
        if (ReferenceEquals(parent, _parent) && (parent is not null || (Scene is not null && Scene.RootList.Contains(this)))) return;

        var worldPos = Position;
        var worldRot = EulerAngles;
        var worldScale = LossyScale;

        if (_parent is not null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);

        _parent = parent;
        var newScene = parent is null ? (Scene ?? Scene.Current) : parent.Scene;
        if (parent is not null) parent._children.Add(this);
        else newScene?.AddRoot(this);
        if (!ReferenceEquals(newScene, Scene))
        {
            LeaveScene();
            SetSceneRecursive(newScene);
        }

        if (worldPositionStays)
        {
            Position = worldPos;
            EulerAngles = worldRot;
            var parentScale = parent?.LossyScale ?? System.Numerics.Vector3.One;
            LocalScale = new System.Numerics.Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }
        MarkTransformDirty();
        OnParentChanged(worldPositionStays);
        RefreshActivation();
    }

    private static float SafeDivide(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Disables the subtree's components while they can still reach the scene they ran in.</summary>
    private void LeaveScene()
    {
        if (!_activeInHierarchy) return;
        _activeInHierarchy = false;
        DeactivateComponents();
        for (var i = 0; i < _children.Count; i++) _children[i].LeaveScene();
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        for (var i = 0; i < _children.Count; i++) _children[i].SetSceneRecursive(scene);
    }

    /// <summary>Called after the node joined a new parent (also at creation under a parent).</summary>
    partial void OnParentChanged(bool worldPositionStays);

    /// <summary>Copies layout state that other parts of the engine keep on a node (cloning).</summary>
    partial void CopyLayoutFrom(Node source);

    internal void CopyPlacementFrom(Node source)
    {
        Name = source.Name;
        Layer = source.Layer;
        _activeSelf = source._activeSelf;
        _localPosition = source._localPosition;
        _localScale = source._localScale;
        _localEuler = source._localEuler;
        CopyLayoutFrom(source);
        MarkTransformDirty();
    }

    internal override void RequestDestroy()
    {
        if (Scene is null)
        {
            TearDown();
            return;
        }
        IsDestroyPending = true;
        Scene.QueueDestroy(this);
    }

    /// <summary>Disables, destroys and detaches the subtree now: the end-of-frame half of Destroy.</summary>
    internal void TearDown()
    {
        if (IsDestroyed) return;
        if (_activeInHierarchy)
        {
            _activeSelf = false;
            RefreshActivation();
        }
        DestroyComponentsRecursive();
        if (_parent is not null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        _parent = null;
        MarkDestroyedRecursive();
    }

    private void DestroyComponentsRecursive()
    {
        DestroyOwnComponents();
        for (var i = 0; i < _children.Count; i++) _children[i].DestroyComponentsRecursive();
    }

    private void MarkDestroyedRecursive()
    {
        IsDestroyed = true;
        IsDestroyPending = false;
        Scene = null;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDestroyedRecursive();
    }

    internal override string Describe() => $"node '{Path}'";

    public override string ToString() => $"Node({Path})";
}
