/*
 * Passes values on to the stars of one tile; call SetTimes before Fresh, which compares against
 * the thresholds it sets.
 */
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Game24;

/// <summary>The star row of a tile.</summary>
public sealed class GameStarList : Component
{
    public List<GameStar> stars = new();

    public void SetTimes(int toltime)
    {
        for (var i = 0; i < stars.Count; i++) stars[i].SetValue(toltime);
    }

    public void Fresh(float t)
    {
        for (var i = 0; i < stars.Count; i++) stars[i].Fresh(t);
    }
}
