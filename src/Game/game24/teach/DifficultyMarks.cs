using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Game24;

/// <summary>How hard the dealt hand is: one to three lit marks, from its distinct ways (see
/// <see cref="HandSolutions.Marks"/>); each deal pops the lit ones in.</summary>
public sealed class DifficultyMarks : Component
{
    private const float OffAlpha = 0.28f;

    public List<Image> marks = new();

    /// <summary>Marks lit now (0 for a hand with no way).</summary>
    public int Lit { get; private set; }

    public void Show(HandSolutions hand)
    {
        Lit = hand.Marks;
        Node.SetActive(Lit > 0);
        for (var i = 0; i < marks.Count; i++)
        {
            var on = i < Lit;
            marks[i].Color = marks[i].Color with { A = on ? 1f : OffAlpha };
            if (on) QelTweenScale.Scale(marks[i].Node, new Vector3(0.2f), Vector3.One, 0.3f, null, 0.08f * i, EaseType.BackOut);
        }
    }
}
