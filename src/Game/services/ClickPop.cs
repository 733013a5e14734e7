using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Services;

/// <summary>The small squash-and-spring a pressed button of the service screens answers with.</summary>
public static class ClickPop
{
    private const float Seconds = 0.18f;
    private static readonly Vector3 Squashed = new(0.86f, 0.86f, 1f);

    public static void Play(Node? node) => QelTweenScale.Scale(node, Squashed, Vector3.One, Seconds, easeType: EaseType.BackOut);
}
