using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Game24;

/// <summary>Where a game adds its own look to a level tile.</summary>
public class SmallCpListItemCusCom : Component
{
    public virtual void SetData(LvlData _data) { }

    public virtual void DoInit() { }
}
