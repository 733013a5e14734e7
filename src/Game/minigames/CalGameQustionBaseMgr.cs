using System.Globalization;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Anim;
using TwentyFour.Game.App;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// The base of every question generator: an endless list of questions grown one at a time as they
/// are first asked for, and the shared ways of making wrong options for an integer answer.
/// </summary>
public class CalGameQustionBaseMgr
{
    /// <summary>Scratch list of wrong-option candidates, shared by all generators (main thread only).</summary>
    /// <summary>The answer texts being made, per host.</summary>
    public static List<string> ansTemp => HostLocal<AnswerTexts>.Get(static () => new()).Texts;

    /// <summary>The questions of this game so far; index = question number.</summary>
    public List<CalGameData> ans = new();

    public int mode;
    public int hardType;

    /// <summary>Options per question; derived generators may change it in <see cref="DoReset"/>.</summary>
    public int answerCount = 4;

    /// <summary>Starts a game: the old questions are dropped (not given back to the pool).</summary>
    public void Reset(int _mode, int _hard)
    {
        mode = _mode;
        hardType = _hard;
        ans.Clear();
        DoReset();
    }

    /// <summary>Question <paramref name="index"/>, generating the questions up to it first.</summary>
    public CalGameData? GetAns(int index)
    {
        if (index < 0) return null;
        while (ans.Count <= index)
        {
            var before = ans.Count;
            addNewQuesion();
            // A generator that adds nothing would loop for ever.
            if (ans.Count == before) return null;
        }
        return ans[index];
    }

    public virtual void ClearDatas() => ans.Clear();

    /// <summary>Every handed-out question record of every generator goes back to the pool.</summary>
    public virtual void ReturnDatasToPool() => ObjectPoolManager.inst.ReturnAllObjes<CalGameData>();

    protected virtual void DoReset() { }

    protected virtual void addNewQuesion() { }

    /// <summary>A record from the pool, appended to <see cref="ans"/> by the caller once filled.</summary>
    protected static CalGameData NewData() => ObjectPoolManager.inst.GetFromPool<CalGameData>();

    /// <summary>The shuffled options for an integer answer: the answer and
    /// <paramref name="answerCount"/> - 1 wrong options, by the near or the digit rule.</summary>
    public static List<string> getAnswer(int rightAnswer, int answerCount)
    {
        ansTemp.Clear();
        var list = new List<string> { Text(rightAnswer) };
        var len = DigitCount(rightAnswer);
        switch (len)
        {
            case 1: GetAnswer1(rightAnswer); break;
            case 2: GetAnswerType(60, rightAnswer, len); break;
            case 3: GetAnswerType(30, rightAnswer, len); break;
            case 4: GetAnswerType(5, rightAnswer, len); break;
            default: GetAnswer2(rightAnswer, len); break;
        }
        getRandomFromArray(ansTemp);
        var wrong = Math.Min(answerCount - 1, ansTemp.Count);
        for (var i = 0; i < wrong; i++) list.Add(ansTemp[i]);
        return getRandomFromArray(list);
    }

    /// <summary><paramref name="count"/> consecutive integers, in increasing order, from a start drawn
    /// so that the block holds the answer; a block that would reach below 1 starts at 0 or 1
    /// unless negatives are allowed.</summary>
    public static List<string> getAnswerNear(int rightAnswer, int count, bool hasFuShu, bool hasZero)
    {
        var a = Rng.Range(rightAnswer - count + 1, rightAnswer + 1);
        var start = a > 0 || hasFuShu ? a : hasZero ? 0 : 1;
        var list = new List<string>(count);
        for (var i = 0; i < count; i++) list.Add(Text(start + i));
        return list;
    }

    /// <summary>Near rule: the answer's neighbours up to 4 away, only positive ones below it.</summary>
    public static void GetAnswer1(int rightAnswer)
    {
        for (var i = 1L; i <= 4; i++)
        {
            if (rightAnswer - i > 0) ansTemp.Add(Text(rightAnswer - i));
            ansTemp.Add(Text(rightAnswer + i));
        }
    }

    /// <summary>Digit rule: the answer moved by 1 to 3 in each of its <paramref name="len"/> digits,
    /// only positive results below it.</summary>
    public static void GetAnswer2(int rightAnswer, int len)
    {
        var p = 1L;
        for (var d = 0; d < len; d++, p *= 10)
            for (var k = 1; k <= 3; k++)
            {
                var c = k * p;
                if (rightAnswer - c > 0) ansTemp.Add(Text(rightAnswer - c));
                ansTemp.Add(Text(rightAnswer + c));
            }
    }

    /// <summary>The near rule <paramref name="per2"/> times in a hundred, else the digit rule.</summary>
    public static void GetAnswerType(int per2, int rightAnswer, int len)
    {
        if (Rng.Range(0, 100) < per2) GetAnswer1(rightAnswer);
        else GetAnswer2(rightAnswer, len);
    }

    /// <summary>Swaps every entry with one drawn from the whole list (not Fisher-Yates), in place.</summary>
    public static List<T> getRandomFromArray<T>(List<T> arr)
    {
        var n = arr.Count;
        for (var i = 0; i < n; i++)
        {
            var j = Rng.Range(0, n);
            (arr[i], arr[j]) = (arr[j], arr[i]);
        }
        return arr;
    }

    /// <summary>Decimal digits of |value|; 0 has one.</summary>
    public static int DigitCount(int value)
    {
        var n = Math.Abs((long)value);
        var len = 1;
        while (n >= 10)
        {
            n /= 10;
            len++;
        }
        return len;
    }

    /// <summary>The position of <paramref name="value"/>'s decimal text among the options, or -1.</summary>
    public static int IndexOf(List<string> answers, int value) => answers.IndexOf(Text(value));

    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private sealed class AnswerTexts
    {
        public List<string> Texts { get; } = new();
    }
}
