using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>A row of page dots with one lit. Each dot is a copy of <see cref="item"/>, whose
/// first child is its lit state.</summary>
public class PointBar : Component
{
    public Node? item;

    public Node? group;

    public int max = 5;

    public List<Node> backs = new();

    public List<Node> lights = new();

    public Node? par;

    /// <summary>The lit dot.</summary>
    public int value;

    public void SetValue(int v)
    {
        value = v;
        if (item == null) return;
        if (par == null)
        {
            par = group != null ? group : item.Parent;
            item.SetActive(false);
        }
        while (backs.Count < max)
        {
            var dot = Node.Instantiate(item, par);
            backs.Add(dot);
            if (dot.ChildCount > 0) lights.Add(dot.GetChild(0));
        }
        for (var i = 0; i < backs.Count; i++) backs[i].SetActive(i < max);
        for (var j = 0; j < lights.Count; j++) lights[j].SetActive(j == value);
    }
}
