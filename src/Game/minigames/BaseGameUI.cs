using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// The board of a mini-game: shows the current question on a row of answer buttons, counts right
/// answers, punishes a wrong one with a cool-down, runs the mode's clock and reports the end of the
/// game to its host. Each game derives one and fills in its generator and how a question looks.
/// </summary>
public class BaseGameUI : Component
{
    /// <summary>Seconds of the wrong-answer cool-down.</summary>
    public const float WrongTime = 3f;

    private static readonly string[] NoteSes = ["se/0", "se/1", "se/2", "se/3", "se/4", "se/5", "se/6", "se/7"];

    /// <summary>Seconds per question in <see cref="CalGameModeType.Endless"/>; set by the game.</summary>
    public float AskTime = -1f;

    /// <summary>End of the game: player, right answers, seconds played.</summary>
    public Action<int, int, float>? DoOver;

    public int hardType;
    public int modeType;
    public int gameType;
    public int qIndex;

    /// <summary>1 plays for the red side, any other value for the blue side.</summary>
    public int playerId = 1;

    public float useTime;
    public int rightCount;
    public CutDownBar? cd;
    public Label? score;
    public List<AskBtnBase> anses = new();
    public ListView? listAskBtn;

    /// <summary>The answer button template, used when the list carries no row of its own.</summary>
    public Node? askBtnSource;
    public AskBtnBase? rightAsk;
    public CalGameQustionBaseMgr? questionMgr;

    /// <summary>Right answers play a rising run of notes instead of one sound.</summary>
    public bool isPianoSe;

    public float comboTime = 10f;
    public bool isStop;

    /// <summary>Set while the pause menu covers the game; <see cref="isStop"/> also means over.</summary>
    public bool isPaused;
    public bool isEndlessOver;

    /// <summary>The round has ended and reported; only a replay or a revive starts it again.</summary>
    public bool isOver;
    public bool isErroring;
    public float curErrorCd;
    public long playSeTime;
    public int combo;

    /// <summary>The keys that press the answer buttons, in display order.</summary>
    public List<Key> answerKeys = new();

    /// <summary>On a two-player board, the pad seat that plays this side (0 red, 1 blue): its A, B,
    /// X and Y press the first four answers. -1 on a one-player board, where pads move the focus.</summary>
    public int padSeat = -1;

    private bool IsTimed => modeType is (int)CalGameModeType.Timer or (int)CalGameModeType.Double;

    private bool IsEndless => modeType == (int)CalGameModeType.Endless;

    /// <summary>Takes the host's countdown bar and score text; the end of that countdown ends the game.</summary>
    public virtual void SetUI(CutDownBar? _cd, Label? _score)
    {
        DoAwake();
        _ownQuestions = questionMgr;
        PrepareAskBtnSource();
        ComfortSettings.inst.Load().KeyMarks.Bind(this, _ => ShowKeyMarks(), now: false);
        cd = _cd;
        score = _score;
        if (cd != null) cd.OnTimeEnd = _ => toOver();
    }

    private CalGameQustionBaseMgr? _ownQuestions;

    /// <summary>Takes the questions of <paramref name="other"/>'s generator, so both boards get the
    /// same question at each number (a duel on one grade); null goes back to this board's own.</summary>
    public void ShareQuestions(BaseGameUI? other) => questionMgr = other?.questionMgr ?? _ownQuestions;

    /// <summary>The game creates its generator here.</summary>
    protected virtual void DoAwake() { }

    /// <summary>Shows question <paramref name="smd"/>; nothing in the base.</summary>
    protected virtual void _setQuesion(CalGameData smd) { }

    /// <summary>Sets the game up for a mode and grade; the window is not kept.</summary>
    public virtual void SetData(Window? _win, int _gameType, int _modeType, int _hardType)
    {
        gameType = _gameType;
        modeType = _modeType;
        hardType = _hardType;
        ApplyVisibility();
        questionMgr?.Reset(modeType, hardType);
        doSetData();
        qIndex = 0;
    }

    /// <summary>Makes the answer buttons; the game then sets <see cref="AskTime"/>.</summary>
    protected virtual void doSetData()
    {
        var count = questionMgr?.answerCount ?? 0;
        var indices = new List<int>(count);
        for (var i = 0; i < count; i++) indices.Add(i);
        anses.Clear();
        if (listAskBtn == null) return;
        listAskBtn.SetData(indices);
        foreach (var item in listAskBtn.items)
            if (item is AskBtnItem { btn: { } b }) anses.Add(b);
        for (var i = 0; i < anses.Count; i++) anses[i].OnTimeEnd = i == 0 ? toOver : null;
        ShowKeyMarks();
    }

    /// <summary>Each answer's mark names what presses it: the seat's pad letter while that pad is
    /// plugged in, else the key.</summary>
    private void ShowKeyMarks()
    {
        var pad = PadSeats.inst.IsConnected(padSeat);
        var shown = ComfortSettings.inst.Load().KeyMarks.Value;
        for (var i = 0; i < anses.Count; i++)
        {
            if (!shown)
            {
                anses[i].SetKeyMark(null);
                continue;
            }
            var mark = pad && i < FaceButtons.Length ? PadSeats.FaceLetter(i) : i < answerKeys.Count ? KeyName(answerKeys[i]) : null;
            anses[i].SetKeyMark(mark);
        }
    }

    private static readonly PadButton[] FaceButtons = [PadButton.A, PadButton.B, PadButton.X, PadButton.Y];

    protected override void OnEnable()
    {
        base.OnEnable();
        if (padSeat >= 0) PadSeats.inst.DuelBoards++;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (padSeat >= 0) PadSeats.inst.DuelBoards--;
    }

    /// <summary>A new game: no score, no time played.</summary>
    public void Replay()
    {
        useTime = 0f;
        rightCount = 0;
        Restart();
    }

    /// <summary>Goes on after a revive: fresh questions, the score and time played kept, the clock full.</summary>
    public void Revive()
    {
        ApplyVisibility();
        questionMgr?.Reset(modeType, hardType);
        Restart();
    }

    /// <summary>Pauses the game: its clock, the button clocks and every cool-down hold still.</summary>
    public void Stop()
    {
        isStop = true;
        isPaused = true;
        if (IsTimed && cd != null) cd.Stop();
        else if (IsEndless) foreach (var b in anses) b.Stop();
        DoStop();
    }

    /// <summary>Resumes a stopped game. A lost endless game stays over: its button clocks would
    /// otherwise run on and end it a second time; only its last cool-down goes on.</summary>
    public void Continue()
    {
        isPaused = false;
        if (isEndlessOver || isOver) return;
        isStop = false;
        if (IsTimed && cd != null) cd.Continue();
        else if (IsEndless) foreach (var b in anses) b.Continue();
        DoContinue();
    }

    /// <summary>The game holds its own clocks here; nothing in the base.</summary>
    protected virtual void DoStop() { }

    /// <summary>The game resumes its own clocks here; nothing in the base.</summary>
    protected virtual void DoContinue() { }

    public void ClearDatas() => questionMgr?.ClearDatas();

    public void ReturnMgrPools() => questionMgr?.ReturnDatasToPool();

    /// <summary>Shows question <see cref="qIndex"/>, generating it if needed.</summary>
    public void setQuesion()
    {
        var sd = questionMgr?.GetAns(qIndex);
        if (sd == null)
        {
            Log.Error($"{GetType().Name}: no question {qIndex}.");
            return;
        }
        _setQuesion(sd);
        var limit = IsEndless ? AskTime : -1f;
        for (var i = 0; i < anses.Count; i++)
        {
            if (i < sd.answers.Count)
            {
                var ind = i;
                anses[i].SetData(sd.answers[i], () => OnAnswerEvent(sd, ind), limit, i == sd.rightIndex);
            }
            else anses[i].SetData(null, null, 0f, false);
        }
        rightAsk = sd.rightIndex >= 0 && sd.rightIndex < anses.Count ? anses[sd.rightIndex] : null;
        isErroring = false;
    }

    public void toNext()
    {
        qIndex++;
        setQuesion();
    }

    /// <summary>The choice of option <paramref name="ind"/> of question <paramref name="sd"/>.</summary>
    public void OnAnswerEvent(CalGameData? sd, int ind)
    {
        // A finished round keeps its score, whatever is still pressed on its board.
        if (isErroring || isOver) return;
        if (sd == null)
        {
            Log.Error("数据错误");
            return;
        }
        if (rightAsk != null) rightAsk.OpenLight();
        if (ind == sd.rightIndex)
        {
            rightCount++;
            freshScore();
            PlaySe();
            toNext();
            return;
        }
        isErroring = true;
        curErrorCd = WrongTime;
        if (ind >= 0 && ind < anses.Count) anses[ind].OpenLight();
        SoundManager.inst.PlaySe("se/error");
        ShakeManager.inst.Shake();
        if (!IsEndless) return;
        isStop = true;
        isEndlessOver = true;
        foreach (var b in anses) b.Stop();
    }

    public void freshScore()
    {
        if (score == null) return;
        UtilsUI.SetText(score, rightCount);
        if (rightCount > 0) QelTweenScale.Scale(score.Node, new Vector3(1.35f), Vector3.One, 0.25f, null, 0f, EaseType.EaseOut);
    }

    /// <summary>The right-answer sound: one sound, or the next note of a run that starts over after
    /// <see cref="comboTime"/> seconds without a right answer.</summary>
    public void PlaySe()
    {
        if (!isPianoSe)
        {
            SoundManager.inst.PlaySe("se/right");
            return;
        }
        var now = UtilsTime.GetNowSecond();
        combo = now - playSeTime > comboTime ? 0 : (combo + 1) % NoteSes.Length;
        playSeTime = now;
        SoundManager.inst.PlaySe(NoteSes[combo]);
    }

    /// <summary>Runs the wrong-answer cool-down: the right button counts the seconds down, then the
    /// next question comes, or a lost endless game ends.</summary>
    public void freshErrorCd(float dt)
    {
        if (!isErroring) return;
        curErrorCd -= dt;
        if (rightAsk != null) rightAsk.SetErrorTime((int)curErrorCd);
        if (curErrorCd > 0f) return;
        if (IsEndless) toOver();
        else toNext();
    }

    /// <summary>Ends the game and reports it to the host.</summary>
    public void toOver()
    {
        if (isOver) return;
        isOver = true;
        isStop = true;
        isErroring = false;
        DoOver?.Invoke(playerId, rightCount, useTime);
    }

    /// <summary>Per-frame work of the game; nothing in the base.</summary>
    protected virtual void DoUpdate() { }

    protected override void Update()
    {
        // Away from the window or under an ad the round holds still, keys included.
        if (Time.IsPlayHeld) return;
        var dt = Time.DeltaTime;
        if (!isStop)
        {
            useTime += dt;
            ReadKeys();
            freshErrorCd(dt);
            DoUpdate();
        }
        else if (isEndlessOver && !isPaused) freshErrorCd(dt);
    }

    private void ReadKeys()
    {
        var input = GameHost.Current?.Input;
        if (input == null) return;
        if (padSeat >= 0 && HasConnectionChange(input.PadFrame)) ShowKeyMarks();
        if (isErroring) return;
        var count = KeyTargetCount;
        var n = Math.Min(count, answerKeys.Count);
        for (var i = 0; i < n; i++)
            if (input.WentDown(answerKeys[i]))
            {
                PressByKey(i);
                return;
            }
        if (padSeat < 0) return;
        for (var i = 0; i < count && i < FaceButtons.Length; i++)
            if (input.WentDown(FaceButtons[i], padSeat))
            {
                PressByKey(i);
                return;
            }
    }

    /// <summary>How many things the answer keys press: the answer buttons, or a game's own.</summary>
    protected virtual int KeyTargetCount => anses.Count;

    /// <summary>The answer key at <paramref name="index"/> went down.</summary>
    protected virtual void PressByKey(int index) => anses[index].Press();

    private bool HasConnectionChange(IReadOnlyList<PadInput> pads)
    {
        for (var i = 0; i < pads.Count; i++)
            if (pads[i].Button == PadButton.Connection && pads[i].Seat == padSeat) return true;
        return false;
    }

    private void PrepareAskBtnSource()
    {
        if (listAskBtn == null || listAskBtn.itemSources != null || askBtnSource == null) return;
        var row = Node.Instantiate(askBtnSource, listAskBtn.itemParent ?? listAskBtn.Node);
        row.SetActive(false);
        listAskBtn.itemSources = row.GetComponent<ListItem>();
        if (listAskBtn.itemSources == null) Log.Error($"{GetType().Name}: the answer button template '{askBtnSource.Name}' has no list item.");
    }

    /// <summary>The score shows except against the clock; the clock shows against the clock and for two players.</summary>
    private void ApplyVisibility()
    {
        if (score != null) score.Node.SetActive(modeType != (int)CalGameModeType.Timer);
        if (cd != null) cd.Node.SetActive(IsTimed);
    }

    private void Restart()
    {
        isEndlessOver = false;
        isOver = false;
        qIndex = 0;
        freshScore();
        isStop = false;
        setQuesion();
        if (IsTimed && cd != null) cd.StartCutDown(CalGameExt.TimeModeTime, false);
        Continue();
    }

    /// <summary>Writes a question's text with a short grow-in.</summary>
    protected static void ShowQuestion(Label? label, string text)
    {
        if (label == null) return;
        label.Text = text;
        QelTweenScale.Scale(label.Node, new Vector3(0.8f), Vector3.One, 0.22f, null, 0f, EaseType.BackOut);
    }

    /// <summary>The key's digit or name, for the mark on its button.</summary>
    protected static string KeyName(Key key) => key is >= Key.D0 and <= Key.D9 ? ((char)('0' + (key - Key.D0))).ToString() : key.ToString();
}
