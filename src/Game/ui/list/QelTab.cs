using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI.Layout;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// A tab bar that makes one toggle element per title from a hidden template, lays them out in one
/// row (or one column) and keeps exactly one selected. Elements come from the scene-object pool
/// under a key of this bar's own.
/// </summary>
public class QelTab : Component
{
    private static State S => HostLocal<State>.Get(static () => new State());

    /// <summary>Turns a title into the shown text; set once at start-up.</summary>
    public static Func<string, string>? GetTitleTxt { get => S.GetTitleTxt; set => S.GetTitleTxt = value; }

    public Action<int, QelTabElement>? OnSetElement;

    /// <summary>Fills an element's icons.</summary>
    public Action<int, Image>? SetIconLogic;

    public Action<int>? OnTabChange;

    /// <summary>Hands out <see cref="tabindex"/> values.</summary>
    public static int curTabIndex { get => S.CurTabIndex; set => S.CurTabIndex = value; }

    /// <summary>This bar's number, taken on its first <see cref="Fresh"/>.</summary>
    public int tabindex = -1;

    public Sprite? commonBg;

    public Sprite? commonForward;

    public int defaultIndex;

    /// <summary>0: one row of tabs; otherwise one column.</summary>
    public int dir;

    public int elementWidth = 100;

    public int elementHeight = 50;

    public int space = 10;

    public Node? elementSrc;

    public List<string>? titles;

    public ToggleGroup? group;

    public List<QelTabElement> tgs = new();

    public GridLayoutGroup? glg;

    public bool isSetPosOrigin;

    /// <summary>Rest position of an element's moving part.</summary>
    public Vector3 posOrigin;

    public int CurSelected { get; private set; }

    private string PoolKey => "Tab" + tabindex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetDataAndFresh(List<string>? _titles)
    {
        titles = _titles;
        Fresh();
    }

    public void Fresh()
    {
        if (elementSrc != null) elementSrc.SetActive(false);
        group = Node.GetOrAddComponent<ToggleGroup>();
        if (!isSetPosOrigin)
        {
            isSetPosOrigin = true;
            var template = elementSrc != null ? elementSrc.GetComponent<QelTabElement>() : null;
            if (template != null && template.offsetObject != null) posOrigin = template.offsetObject.LocalPosition;
        }
        if (tabindex == -1) tabindex = curTabIndex++;
        var pool = SceneObjectPoolManager.inst;
        for (var i = 0; i < tgs.Count; i++)
            if (tgs[i] != null) pool.ReturnSceneObjectPool(tgs[i].Node, PoolKey);
        tgs.Clear();
        var count = titles?.Count ?? 0;
        for (var i = 0; i < count; i++) MakeElement(pool, i, titles![i]);
        LayOut();
        SetIndexSelected(defaultIndex);
    }

    /// <summary>Selects tab <paramref name="index"/>, switching its toggle on.</summary>
    public void SetIndexSelected(int index)
    {
        if (index < 0 || index >= tgs.Count)
        {
            Log.Error($"QelTab '{Node.Path}': no tab {index} among {tgs.Count}.");
            return;
        }
        Select(index);
        var toggle = tgs[index].toggle;
        if (toggle != null) toggle.IsOn = true;
        CurSelected = index;
        UtilsEvent.Excute(OnTabChange, index);
    }

    private void MakeElement(SceneObjectPoolManager pool, int i, string title)
    {
        var go = pool.GetSceneObjectFromPool(elementSrc, PoolKey, Node);
        if (go == null) return;
        var e = go.GetOrAddComponent<QelTabElement>();
        e.index = i;
        // An element back from the pool may still be lifted from its last selection.
        if (e.offsetObject != null) e.offsetObject.LocalPosition = posOrigin;
        UtilsEvent.Excute(OnSetElement, i, e);
        if (e.txt != null)
        {
            e.txt.Text = GetTitleTxt != null ? GetTitleTxt(title) : title;
            if (e.txt2 != null) e.txt2.Text = e.txt.Text;
        }
        if (e.bg != null)
        {
            UtilsUI.SetSprite(e.bg, commonBg);
            if (e.useColor) e.bg.Color = e.color;
        }
        if (e.forward != null)
        {
            UtilsUI.SetSprite(e.forward, commonForward);
            if (e.useColor) e.forward.Color = e.colorForward;
        }
        if (SetIconLogic != null)
        {
            if (e.icon != null) SetIconLogic(i, e.icon);
            if (e.icon2 != null) SetIconLogic(i, e.icon2);
        }
        if (e.toggle != null)
        {
            var toggle = e.toggle;
            toggle.OnValueChanged.RemoveAllListeners();
            toggle.IsOn = false;
            toggle.Group = group;
            var index = i;
            toggle.OnValueChanged.AddListener(on => OnToggle(index, on));
        }
        else Log.Error("toggle == null");
        tgs.Add(e);
    }

    private void LayOut()
    {
        var layouts = Node.GetComponents<LayoutGroup>();
        for (var i = 0; i < layouts.Length; i++)
            if (layouts[i] is not GridLayoutGroup) Destroy(layouts[i]);
        glg = Node.GetOrAddComponent<GridLayoutGroup>();
        glg.CellSize = new Vector2(elementWidth, elementHeight);
        glg.Spacing = new Vector2(space, space);
        glg.ConstraintCount = 1;
        glg.Constraint = dir == 0 ? GridConstraint.FixedRowCount : GridConstraint.FixedColumnCount;
        glg.StartAxis = dir == 0 ? GridAxis.Horizontal : GridAxis.Vertical;
    }

    private void OnToggle(int index, bool on)
    {
        if (!on) return;
        Select(index);
        CurSelected = index;
        UtilsEvent.Excute(OnTabChange, index);
    }

    // Moves the old selection's part back to rest and the new one's out by its offset.
    private void Select(int index)
    {
        if (CurSelected >= 0 && CurSelected < tgs.Count && tgs[CurSelected].offsetObject is { } old) old.LocalPosition = posOrigin;
        if (tgs[index].offsetObject is { } part) part.LocalPosition = posOrigin + tgs[index].selectedPosOffset;
    }

    /// <summary>The title source and the next tab index of this host.</summary>
    private sealed class State
    {
        public Func<string, string>? GetTitleTxt;
        public int CurTabIndex;
    }
}
