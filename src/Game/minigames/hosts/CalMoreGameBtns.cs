using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>A strip of buttons whose clicks reach <see cref="clickBtn"/>, which does nothing.</summary>
public sealed class CalMoreGameBtns : Component
{
    public List<QelClickComponent?> btns = new();

    protected override void Awake()
    {
        for (var j = 0; j < btns.Count; j++)
        {
            var b = btns[j];
            if (b == null) continue;
            var ind = j;
            b.OnClick = _ => clickBtn(ind);
        }
    }

    public void clickBtn(int index) { }
}
