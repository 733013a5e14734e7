using System.Text;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// Questions of mixed operations: a chain of two to four whole numbers joined by + and -, whose
/// value is the answer. Count, numbers, signs and the chance of a negative result follow the grade;
/// at the two lowest grades the chain never starts with a negative number.
/// </summary>
public sealed class MulCalGameQuesionMgr : CalGameQustionBaseMgr
{
    /// <summary>Inclusive range of each number, by grade.</summary>
    public readonly (int Min, int Max)[] numberRandomsDouble = [(1, 6), (1, 8), (4, 20), (8, 25)];

    /// <summary>Inclusive range of the count of numbers, by grade.</summary>
    public readonly (int Min, int Max)[] countRandomsDouble = [(2, 3), (2, 4), (2, 4), (3, 4)];

    /// <summary>Chance that a non-zero result ends up negative, by grade.</summary>
    public readonly float[] hasFuShus = [0f, 0f, 0.3f, 0.5f];

    /// <summary>Chance that a number is subtracted, by grade.</summary>
    public readonly float[] addSubRates = [0.8f, 0.7f, 0.6f, 0.5f];

    public readonly int[] anwserCounts = [4, 4, 4, 4];

    public (int Min, int Max) zoneN;
    public (int Min, int Max) zoneC;
    public float hasFuShu;
    public float addSubRate;

    private readonly List<int> _terms = new();
    private readonly StringBuilder _text = new();

    protected override void DoReset()
    {
        ObjectPoolManager.inst.ReturnAllObjes<CalGameData>();
        var g = Math.Clamp(hardType, 0, numberRandomsDouble.Length - 1);
        zoneN = numberRandomsDouble[g];
        zoneC = countRandomsDouble[g];
        hasFuShu = hasFuShus[g];
        addSubRate = addSubRates[g];
        answerCount = anwserCounts[g];
    }

    protected override void addNewQuesion()
    {
        var gd = NewData();
        var count = R(zoneC);
        var firstAlwaysAdded = hardType <= (int)CalGameHardType.Easy;
        _terms.Clear();
        var result = 0;
        // All signs are drawn first, then all numbers.
        for (var i = 0; i < count; i++) _terms.Add((i == 0 && firstAlwaysAdded) || Rng.Value >= addSubRate ? 1 : -1);
        for (var i = 0; i < count; i++)
        {
            _terms[i] *= R(zoneN);
            result += _terms[i];
        }
        var draw = Rng.Value;
        if ((draw < hasFuShu && result > 0) || (draw >= hasFuShu && result < 0))
        {
            result = -result;
            for (var i = 0; i < _terms.Count; i++) _terms[i] = -_terms[i];
        }
        if (firstAlwaysAdded && _terms[0] < 0)
        {
            var j = _terms.FindIndex(1, t => t >= 0);
            if (j > 0) (_terms[0], _terms[j]) = (_terms[j], _terms[0]);
        }
        gd.askTitle = ChainText(_terms, _text);
        gd.ext = result;
        gd.answers = getAnswer(result, answerCount);
        gd.rightIndex = IndexOf(gd.answers, result);
        gd.hard = hardType;
        ans.Add(gd);
    }

    /// <summary>The first term with its own sign, then each later one as "+" or "-" and its size: 5-2+1.</summary>
    public static string ChainText(List<int> terms, StringBuilder sb)
    {
        sb.Clear();
        for (var i = 0; i < terms.Count; i++)
        {
            var t = terms[i];
            if (i > 0) sb.Append(t < 0 ? '-' : '+');
            sb.Append(Text(i > 0 ? Math.Abs((long)t) : t));
        }
        return sb.ToString();
    }

    private static int R((int Min, int Max) zone) => Rng.Range(zone.Min, zone.Max + 1);
}
