using System.Globalization;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// The board of the weight game: one to three pan balances with pictured items, and a picture
/// button per item. The pictures are dealt anew for every puzzle, the same for an item on the
/// balances and on its button.
/// </summary>
public class WeightGameUI : BaseGameUI
{
    private static readonly float[] AskTimes = [10f, 15f, 20f, 25f];
    private const float PopSeconds = 0.25f;

    public Node? balancePar;

    /// <summary>The balance template, kept hidden.</summary>
    public Node? balanceSrc;

    public Vector3 posOne;
    public List<Vector3> posTwo = [];
    public List<Vector3> posThree = [];

    /// <summary>Uniform scale of the balances for one, two and three of them.</summary>
    public List<float> scales = [1f, 1f, 1f];

    /// <summary>Item pictures; an item id is an index into this list.</summary>
    public List<Sprite?> icons = [];

    public List<BalanceWrap> wraps = [];
    public List<BalanceData> data = [];

    protected override void DoAwake()
    {
        WeightQuesionMgr.Init();
        questionMgr = new WeightQuesionMgr();
        balanceSrc?.SetActive(false);
    }

    protected override void doSetData()
    {
        base.doSetData();
        foreach (var button in anses)
            if (button is AskBtnIcon iconButton) iconButton.OnGetIcon = Icon;
        if (anses.Count > 0)
            anses[0].OnTimeEnd = () =>
            {
                Log.Info("An endless round ended: the question's time ran out.");
                toOver();
            };
        if (hardType >= 0 && hardType < AskTimes.Length) AskTime = AskTimes[hardType];
    }

    protected override void _setQuesion(CalGameData smd)
    {
        // The question carries the shuffle, so both players on one grade see the same pictures.
        new Random(smd.pictureSeed).Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(icons));
        ShowQuesion(smd.ext as List<BalanceData> ?? []);
        Play();
    }

    /// <summary>Stands the balances in their places, sized for how many there are.</summary>
    public void ShowQuesion(List<BalanceData> bds)
    {
        data = bds;
        wraps.Clear();
        if (balancePar == null || balanceSrc == null) return;
        clearSrcs(balancePar);
        var (positions, scale) = bds.Count switch
        {
            1 => ([posOne], scales[0]),
            2 => (posTwo, scales[1]),
            _ => (posThree, scales[2]),
        };
        for (var i = 0; i < bds.Count && i < positions.Count; i++)
        {
            var go = getNewBalance(i, balancePar, balanceSrc);
            go.SetActive(true);
            if (go.GetComponent<BalanceWrap>() is not { } wrap)
            {
                Log.Error($"{nameof(WeightGameUI)}: the balance template has no {nameof(BalanceWrap)}.");
                return;
            }
            wraps.Add(wrap);
            go.LocalPosition = positions[i];
            QelTweenScale.Scale(go, new Vector3(scale * 0.8f), new Vector3(scale), PopSeconds, null, 0.05f * i, EaseType.BackOut);
        }
    }

    /// <summary>Fills the pans with their pictures and tips each beam.</summary>
    public void Play()
    {
        for (var i = 0; i < wraps.Count && i < data.Count; i++)
        {
            wraps[i].SetData(data[i].left.ConvertAll(Icon), data[i].right.ConvertAll(Icon), data[i].weight);
            wraps[i].balance?.PlayTw();
        }
    }

    public Node getNewBalance(int ind, Node par, Node src) => ind < par.ChildCount ? par.GetChild(ind) : Node.Instantiate(src, par);

    public void clearSrcs(Node par)
    {
        for (var i = 0; i < par.ChildCount; i++) par.GetChild(i).SetActive(false);
    }

    private Sprite? Icon(string option) => Icon(int.TryParse(option, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0);

    private Sprite? Icon(int id)
    {
        if (id >= 0 && id < icons.Count) return icons[id];
        Log.Error($"{nameof(WeightGameUI)}: item {id} has no picture; there are {icons.Count}.");
        return null;
    }
}
