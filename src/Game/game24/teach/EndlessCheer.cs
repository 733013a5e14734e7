using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The short cheer of an endless win over the next hand: "24!" pops in with the hands made in a
/// row and how many ways there were, offers the ways of the hand just made, and shrinks away by
/// itself. Only its button takes the pointer, so the next hand can be played under it.
/// </summary>
public sealed class EndlessCheer : Component
{
    public Label? streak;
    public Label? found;
    public Node? title;
    public QelButton? btn_ways;
    public float seconds = 2.4f;

    private float _left;
    private Action? _ways;

    /// <summary>True while the cheer shows.</summary>
    public bool Showing => Node.ActiveSelf;

    protected override void Awake()
    {
        if (btn_ways != null) btn_ways.OnClick = _ => OpenWays();
    }

    public void Play(string inARow, string foundText, Action? ways)
    {
        _ways = ways;
        if (streak != null) streak.Text = inARow;
        if (found != null)
        {
            found.Text = foundText;
            found.Node.SetActive(foundText.Length > 0);
        }
        btn_ways?.Node.SetActive(ways != null);
        Node.SetActive(true);
        QelTweenScale.Scale(Node, new Vector3(0.3f), Vector3.One, 0.4f, easeType: EaseType.BackOut);
        if (title != null) QelTweenScale.Scale(title, new Vector3(1.5f), Vector3.One, 0.6f, null, 0.15f, EaseType.EaseOutBounce);
        _left = seconds;
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Time.DeltaTime;
        if (_left <= 0f) ShrinkAway();
    }

    private void OpenWays()
    {
        var ways = _ways;
        _left = 0f;
        ShrinkAway();
        ways?.Invoke();
    }

    private void ShrinkAway() =>
        QelTweenScale.Scale(Node, Vector3.One, new Vector3(0.2f), 0.25f, _ => Node.SetActive(false), 0f, EaseType.BackIn);
}
