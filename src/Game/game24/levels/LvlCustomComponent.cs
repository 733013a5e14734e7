using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Game24;

/// <summary>Where a game adds its own behaviour to the level list; the 24 game adds nothing.</summary>
public class LvlCustomComponent : Component
{
    public virtual void SetData(List<LvlData> _lvls, int ind) { }

    public virtual void DoInit() { }

    public virtual void DoShow() { }

    public virtual void DoHide() { }

    public virtual void DoTop() { }

    public virtual void DoPauseKey() { }
}
