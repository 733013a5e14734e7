/*
 * Fills a drop-down with the text of a list's entries, replacing its earlier options on each call.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Widgets;

namespace TwentyFour.Game.UI;

/// <summary>Fills the drop-down on its object with a list of strings.</summary>
public class QelPopList : Component
{
    public Dropdown? dropDown;

    public bool isInit;

    public void SetDatas<T>(IReadOnlyList<T>? list, int startIndex)
    {
        if (!isInit)
        {
            // Set before the lookup, so a failed search is not repeated; later calls do nothing
            // until dropDown is assigned.
            isInit = true;
            if (dropDown == null) dropDown = GetComponent<Dropdown>();
        }
        if (dropDown == null) return;
        var options = new List<string>();
        // A null entry becomes an empty option, keeping option indexes equal to list indexes.
        if (list is not null)
            for (var i = 0; i < list.Count; i++) options.Add(list[i]?.ToString() ?? "");
        dropDown.ClearOptions();
        dropDown.AddOptions(options);
        if (options.Count == 0) return;
        dropDown.Value = startIndex;
    }
}
