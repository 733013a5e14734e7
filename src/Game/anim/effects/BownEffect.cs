using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>Marks a pooled explosion with the id of the pool it goes back to.</summary>
public class BownEffect : Component
{
    public int id;

    /// <summary>Explosions play by themselves when shown; the depth is not used.</summary>
    public void Play(int depth)
    {
    }
}
