namespace TwentyFour.Game.Core;

/// <summary>The host on which window slides, web requests and screenshot sharing run their
/// multi-frame routines; reading <see cref="SingerMonoObject{T}.inst"/> creates it.</summary>
public sealed class ThreadAsynManager : SingerMonoObject<ThreadAsynManager>
{
    public void Init()
    {
    }
}
