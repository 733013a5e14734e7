using TwentyFour.Engine.Core;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>Calls <see cref="OnUpdate"/> every frame: the house ads' per-frame hook.</summary>
public sealed class InterNewUpdate : Component
{
    public Action? OnUpdate;

    protected override void Update() => UtilsEvent.Excute(OnUpdate);
}
