using System.Globalization;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>Answers the parental gate on its keypad with the pointer, as a parent would.</summary>
internal static class GateKeys
{
    /// <summary>Types <paramref name="answer"/> (the right product when null) and lets the gate close.</summary>
    public static void Answer(HeadlessHost host, int? answer = null)
    {
        var gate = ParentalGate.inst;
        var question = gate.Current;
        Assert.NotNull(question);
        host.Advance(0.4);
        foreach (var digit in (answer ?? question.Answer).ToString(CultureInfo.InvariantCulture))
            host.Click(HeadlessHost.CenterOf(gate.digits[digit - '0'].Node));
        host.Advance(0.5);
    }
}
