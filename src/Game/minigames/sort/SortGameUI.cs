using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// The board of the sorting game: three to five numbered balloons drift and bounce inside a
/// rectangle and are popped from the smallest number to the largest. A whole set in order scores
/// a point; a balloon out of order costs a 3-second pause and the set (an endless game ends).
/// </summary>
public class SortGameUI : BaseGameUI
{
    public List<Color> colors = [];

    /// <summary>Top-left and bottom-right corners of the play rectangle, in the balloons' space.</summary>
    public Node? lt;
    public Node? rb;

    public float left;
    public float right;
    public float top;
    public float bottom;

    public Node? ballPar;

    /// <summary>The balloon template, kept hidden.</summary>
    public Node? ballSrc;

    public List<Balloon> balls = [];
    public List<Node> ballTfs = [];

    /// <summary>The error pause.</summary>
    public CutDownBar? errCd;

    public Node? errGo;

    // Layout groups: each listed node's children mark one layout's balloon places.
    public List<Node> posesTf3 = [];
    public List<Node> posesTf4 = [];
    public List<Node> posesTf5 = [];
    public List<Node> posesTf6 = [];

    public List<List<Vector3>> poses3 = [];
    public List<List<Vector3>> poses4 = [];
    public List<List<Vector3>> poses5 = [];
    public List<List<Vector3>> poses6 = [];

    /// <summary>How many balloons of the set have been popped in order.</summary>
    public int indexCur;

    public List<FenShu> numFenShus = [];

    protected override void DoAwake()
    {
        if (lt != null && rb != null)
        {
            left = lt.LocalPosition.X;
            right = rb.LocalPosition.X;
            top = lt.LocalPosition.Y;
            bottom = rb.LocalPosition.Y;
        }
        questionMgr = new SortQuesionMgr();
        if (errCd != null)
            errCd.OnTimeEnd = _ =>
            {
                errGo?.SetActive(false);
                toNext();
            };
        setPoses(posesTf3, poses3);
        setPoses(posesTf4, poses4);
        setPoses(posesTf5, poses5);
        setPoses(posesTf6, poses6);
        ballSrc?.SetActive(false);
    }

    /// <summary>No answer buttons and no time per set: only the error pause is reset.</summary>
    protected override void doSetData()
    {
        errGo?.SetActive(false);
        errCd?.Stop();
    }

    protected override void _setQuesion(CalGameData smd)
    {
        // A new set ends any error pause: a game replayed after its clock ran out during one must
        // not start under the overlay and lose its first set.
        errGo?.SetActive(false);
        errCd?.Stop();
        indexCur = 0;
        numFenShus = smd.ext as List<FenShu> ?? [];
        if (ballPar == null || ballSrc == null) return;
        clearSrcs(ballPar);
        var places = getPoses(numFenShus.Count);
        for (var i = 0; i < numFenShus.Count; i++)
        {
            if (i >= places.Count)
            {
                Log.Error($"{nameof(SortGameUI)}: a layout has {places.Count} places for {numFenShus.Count} balloons.");
                break;
            }
            getNewBalloon(i, ballPar, ballSrc, 0, numFenShus[i], places[i]);
        }
        AssignKeys();
        play();
    }

    private static readonly Comparison<Balloon> LeftToRight = (a, b) => a.Node.LocalPosition.X.CompareTo(b.Node.LocalPosition.X);

    private readonly List<Balloon> _byKey = new();

    /// <summary>The answer keys go to the balloons from left to right as they start, as the board's
    /// own player sees them (the far side's board is turned round), so the keys give nothing away.</summary>
    private void AssignKeys()
    {
        _byKey.Clear();
        _byKey.AddRange(balls);
        _byKey.Sort(LeftToRight);
        for (var i = 0; i < _byKey.Count; i++) _byKey[i].SetKeyMark(i < answerKeys.Count ? KeyName(answerKeys[i]) : null);
    }

    protected override int KeyTargetCount => _byKey.Count;

    protected override void PressByKey(int index) => _byKey[index].Press();

    // The error pause is a clock of its own and holds still under the pause menu.
    protected override void DoStop() => errCd?.Stop();

    protected override void DoContinue()
    {
        if (errGo is { ActiveSelf: true }) errCd?.Continue();
    }

    /// <summary>Every balloon gets a colour and sets off.</summary>
    public void play()
    {
        foreach (var ball in balls) ball.Play(colors.Count > 0 ? colors[Rng.Range(0, colors.Count)] : Color.White);
    }

    /// <summary>A tap on the balloon of <paramref name="n"/>: the next in order pops, any other costs the set.</summary>
    public void checkIsCurrentBall(FenShu n, Balloon ball)
    {
        // A finished round keeps its score; a held one takes no pops.
        if (isOver || Time.IsPlayHeld) return;
        var k = numFenShus.IndexOf(n);
        if (k != indexCur)
        {
            SoundManager.inst.PlaySe("se/error");
            ShakeManager.inst.Shake();
            if (modeType == (int)CalGameModeType.Endless)
            {
                toOver();
                return;
            }
            errCd?.StartCutDown(WrongTime, false);
            errGo?.SetActive(true);
            return;
        }
        indexCur = k + 1;
        ball.PlayBomb();
        if (indexCur < numFenShus.Count) return;
        rightCount++;
        freshScore();
        toNext();
    }

    public Balloon? getNewBalloon(int ind, Node par, Node src, int count, FenShu fs, Vector3 pos)
    {
        var go = ind < par.ChildCount ? par.GetChild(ind) : Node.Instantiate(src, par);
        if (go.GetComponent<Balloon>() is not { } ball)
        {
            Log.Error($"{nameof(SortGameUI)}: the balloon template has no {nameof(Balloon)}.");
            return null;
        }
        ball.InitData();
        ball.SetNumber(fs);
        go.LocalPosition = pos;
        go.SetActive(true);
        balls.Add(ball);
        ballTfs.Add(go);
        ball.OnClick = checkIsCurrentBall;
        return ball;
    }

    public void clearSrcs(Node par)
    {
        balls.Clear();
        ballTfs.Clear();
        for (var i = 0; i < par.ChildCount; i++) par.GetChild(i).SetActive(false);
    }

    /// <summary>Reads each layout node's children as one layout of places.</summary>
    public static void setPoses(List<Node> posesTf, List<List<Vector3>> poses)
    {
        poses.Clear();
        foreach (var group in posesTf)
        {
            var places = new List<Vector3>(group.ChildCount);
            for (var i = 0; i < group.ChildCount; i++) places.Add(group.GetChild(i).LocalPosition);
            poses.Add(places);
        }
    }

    /// <summary>One layout of the group, its places shuffled in place.</summary>
    public static List<Vector3> getPosesGroup(List<List<Vector3>> poses)
    {
        if (poses.Count == 0) return [];
        var places = poses[Rng.Range(0, poses.Count)];
        return CalGameQustionBaseMgr.getRandomFromArray(places);
    }

    /// <summary>Places for <paramref name="count"/> balloons, from a layout group that holds enough.</summary>
    public List<Vector3> getPoses(int count)
    {
        var group = count switch
        {
            5 => Rng.Range(0, 2) == 0 ? poses5 : poses6,
            4 => Rng.Range(0, 3) switch { 0 => poses4, 1 => poses5, _ => poses6 },
            3 => Rng.Range(0, 4) switch { 0 => poses3, 1 => poses4, 2 => poses5, _ => poses6 },
            _ => poses6,
        };
        return getPosesGroup(group);
    }

    protected override void DoUpdate()
    {
        foreach (var ball in balls) ball.DoUpdate();
        checkCollitionAndSetSpeed();
        clampZoneAndSetSpeed();
    }

    /// <summary>Balloons that touch fly apart along the line between them, each at its own speed.</summary>
    public void checkCollitionAndSetSpeed()
    {
        for (var i = 0; i < balls.Count; i++)
        {
            var a = balls[i];
            if (a.isDead && !a.isPlaying) continue;
            for (var j = i + 1; j < balls.Count; j++)
            {
                var b = balls[j];
                if (b.isDead || !isColliction(ballTfs[i], ballTfs[j], a.radius, b.radius)) continue;
                var d = ballTfs[i].LocalPosition - ballTfs[j].LocalPosition;
                d = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitX;
                a.speed = d * a.lineSpeed;
                b.speed = -d * b.lineSpeed;
                a.Collition();
                b.Collition();
            }
        }
    }

    /// <summary>Balloons bounce off the rectangle's walls.</summary>
    public void clampZoneAndSetSpeed()
    {
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (ball.isDead) continue;
            var p = ballTfs[i].LocalPosition;
            var r = ball.radius;
            var touched = false;
            if (p.X - r < left)
            {
                ball.speed.X = Math.Abs(ball.speed.X);
                p.X = left + r;
                touched = true;
            }
            else if (p.X + r > right)
            {
                ball.speed.X = -Math.Abs(ball.speed.X);
                p.X = right - r;
                touched = true;
            }
            if (p.Y - r < bottom)
            {
                ball.speed.Y = Math.Abs(ball.speed.Y);
                p.Y = bottom + r;
                touched = true;
            }
            else if (p.Y + r > top)
            {
                ball.speed.Y = -Math.Abs(ball.speed.Y);
                p.Y = top - r;
                touched = true;
            }
            if (!touched) continue;
            ballTfs[i].LocalPosition = new Vector3(p.X, p.Y, 0f);
            ball.Collition();
        }
    }

    public static bool isColliction(Node tf1, Node tf2, float r1, float r2) =>
        Vector3.Distance(tf1.LocalPosition, tf2.LocalPosition) < r1 + r2;
}
