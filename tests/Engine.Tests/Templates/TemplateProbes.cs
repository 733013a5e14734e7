/*
 * Supplies the component and data types that template tests fill from JSON. Keeper covers the
 * field kinds, references and property setters, while Burst has numbers with and without declared
 * bounds.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Engine.Tests.Templates;

public enum Mood
{
    Calm,
    Angry,
}

[Serializable]
public sealed class Reward
{
    public int Amount;
    public string Kind = "";
}

/// <summary>Numbers with the ranges their use allows.</summary>
public sealed class Burst : Component
{
    [Engine.Templates.Bounded(0, 200)] public int Count;
    [Engine.Templates.Bounded(0, 10)] public float Seconds;
    /// <summary>
    /// No bounds are declared, yet loading still clamps to plus or minus 1000000, so 1e300 arrives
    /// as 1000000.
    /// </summary>
    public float Free;
}

/// <summary>A component with one field of every kind a template can write.</summary>
public sealed class Keeper : Component
{
    public int Count;
    public float Speed;
    public string Title = "";
    public bool Flag;
    public Mood Mood;
    public Vector2 Offset;
    public Vector3 Where;
    public Color Tint = Color.White;
    public List<int> Numbers = new();
    public Reward[] Rewards = [];
    public Node? Target;
    public Keeper? Other;
    public List<Node> Items = new();
    public Sprite? Icon;
    public TextAsset? Notes;
    public Node? ItemTemplate;
    [SerializeField] private int _hidden = 0;
    [SerializeField] private string _shout = "";
    /// <summary>
    /// Private and without [SerializeField], so a template that names it is rejected with "no such
    /// field".
    /// </summary>
    private int _notSaved = 0;

    public int Hidden => _hidden;

    public int NotSaved => _notSaved;

    /// <summary>A property: templates go through its setter.</summary>
    public string Shout
    {
        get => _shout;
        // Upper-casing shows that the setter ran: "quiet" in a template reads back as "QUIET".
        set => _shout = value.ToUpperInvariant();
    }
}
