using System.Text;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// Questions of find the pattern: a short number sequence by one of eight rules (rising or
/// falling steps, multiples, second-order steps, powers) with one term hidden behind "(  )".
/// The rule is drawn with the grade's weights, its numbers from the grade's ranges.
/// </summary>
public sealed class FindQuesionMgr : CalGameQustionBaseMgr
{
    public static readonly float[] hTypeRates = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1.0f, 1.1f, 1.2f];
    public static readonly float[] nTypeRates = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1.0f, 1.1f, 1.2f];
    public static readonly float[] eTypeRates = [0.2f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f];

    // Inclusive ranges (lowest, highest), by grade prefix and rule family.
    public static readonly (int, int) haStart = (12, 20), haUnit = (8, 16), haCount = (4, 5);
    public static readonly (int, int) hmStart = (7, 11), hmUnit = (5, 12), hmCount = (5, 5);
    public static readonly (int, int) haaStart = (7, 12), haaUnit = (6, 11), haaUnitStart = (6, 11), haaCount = (5, 6);
    public static readonly (int, int) hpStart = (0, 8), hpUnit = (2, 3), hpUnitStart = (1, 4), hpUnitNextSpace = (1, 4), hpCount = (5, 6);

    public static readonly (int, int) naStart = (8, 15), naUnit = (6, 12), naCount = (4, 5);
    public static readonly (int, int) nmStart = (4, 8), nmUnit = (3, 7), nmCount = (5, 5);
    public static readonly (int, int) naaStart = (3, 8), naaUnit = (3, 8), naaUnitStart = (3, 7), naaCount = (5, 6);
    public static readonly (int, int) npStart = (0, 0), npUnit = (2, 2), npUnitStart = (1, 5), npUnitNextSpace = (1, 3), npCount = (5, 6);

    public static readonly (int, int) eaStart = (1, 8), eaUnit = (3, 8), eaCount = (4, 5);
    public static readonly (int, int) emStart = (1, 4), emUnit = (2, 3), emCount = (5, 6);
    public static readonly (int, int) eaaStart = (0, 5), eaaUnit = (1, 5), eaaUnitStart = (1, 5), eaaCount = (4, 6);

    public static readonly (int, int) veaStart = (1, 6), veaUnit = (1, 3), veaCount = (5, 6);

    private readonly List<int> _nums = new();
    private readonly StringBuilder _text = new();

    protected override void DoReset()
    {
        ObjectPoolManager.inst.ReturnAllObjes<CalGameData>();
        answerCount = 4;
    }

    protected override void addNewQuesion()
    {
        var gd = NewData();
        switch ((CalGameHardType)hardType)
        {
            case CalGameHardType.VeryEasy: setVeryEasy(gd); break;
            case CalGameHardType.Easy: setEasy(gd); break;
            case CalGameHardType.Normal: setNormal(gd); break;
            default: setHard(gd); break;
        }
        var r = gd.ext is int missing ? missing : 0;
        gd.answers = getAnswer(r, answerCount);
        gd.rightIndex = IndexOf(gd.answers, r);
        gd.hard = hardType;
        ans.Add(gd);
    }

    public void setVeryEasy(CalGameData gd)
    {
        _nums.Clear();
        if ((VeryEasyFindType)Rng.Range(0, (int)VeryEasyFindType.Max) == VeryEasyFindType.Add) add(_nums, veaStart, veaUnit, veaCount);
        else sub(_nums, veaStart, veaUnit, veaCount);
        setGd(_nums, gd);
    }

    public void setEasy(CalGameData gd)
    {
        _nums.Clear();
        switch ((EasyFindType)getType(eTypeRates, (int)EasyFindType.Max))
        {
            case EasyFindType.Add: add(_nums, eaStart, eaUnit, eaCount); break;
            case EasyFindType.Sub: sub(_nums, eaStart, eaUnit, eaCount); break;
            case EasyFindType.Mul: mul(_nums, emStart, emUnit, emCount); break;
            case EasyFindType.Div: div(_nums, emStart, emUnit, emCount); break;
            case EasyFindType.AddAdd: addadd(_nums, eaaStart, eaaUnit, eaaCount, eaaUnitStart); break;
            default: subsub(_nums, eaaStart, eaaUnit, eaaCount, eaaUnitStart); break;
        }
        setGd(_nums, gd);
    }

    public void setNormal(CalGameData gd)
    {
        _nums.Clear();
        // The rising steps come from the second-order range, the falling ones from the add range.
        switch ((NormalFindType)getType(nTypeRates, (int)NormalFindType.Max))
        {
            case NormalFindType.Add: add(_nums, naStart, naaUnit, naCount); break;
            case NormalFindType.Sub: sub(_nums, naStart, naUnit, naCount); break;
            case NormalFindType.Mul: mul(_nums, nmStart, nmUnit, nmCount); break;
            case NormalFindType.Div: div(_nums, nmStart, nmUnit, nmCount); break;
            case NormalFindType.AddAdd: addadd(_nums, naaStart, naaUnit, naaCount, naaUnitStart); break;
            case NormalFindType.SubSub: subsub(_nums, naaStart, naaUnit, naaCount, naaUnitStart); break;
            case NormalFindType.Pow: pow(_nums, npStart, npUnit, npCount, npUnitStart, npUnitNextSpace); break;
            default: powDown(_nums, npStart, npUnit, npCount, npUnitStart, npUnitNextSpace); break;
        }
        setGd(_nums, gd);
    }

    public void setHard(CalGameData gd)
    {
        _nums.Clear();
        switch ((HardFindType)getType(hTypeRates, (int)HardFindType.Max))
        {
            case HardFindType.Add: add(_nums, haStart, haaUnit, haCount); break;
            case HardFindType.Sub: sub(_nums, haStart, haUnit, haCount); break;
            case HardFindType.Mul: mul(_nums, hmStart, hmUnit, hmCount); break;
            case HardFindType.Div: div(_nums, hmStart, hmUnit, hmCount); break;
            case HardFindType.AddAdd: addadd(_nums, haaStart, haaUnit, haaCount, haaUnitStart); break;
            case HardFindType.SubSub: subsub(_nums, haaStart, haaUnit, haaCount, haaUnitStart); break;
            case HardFindType.Pow: pow(_nums, hpStart, hpUnit, hpCount, hpUnitStart, hpUnitNextSpace); break;
            default: powDown(_nums, hpStart, hpUnit, hpCount, hpUnitStart, hpUnitNextSpace); break;
        }
        setGd(_nums, gd);
    }

    /// <summary>Weighted choice: the first rule whose cumulative weight is above a draw in
    /// [0, last weight], else the last rule.</summary>
    public static int getType(float[] typeRates, int max)
    {
        var x = Rng.Range(0f, typeRates[max - 1]);
        for (var i = 0; i < max; i++)
            if (x < typeRates[i]) return i;
        return max - 1;
    }

    /// <summary>a, a + d, ..., a + (n - 1)d.</summary>
    public static void add(List<int> nums, (int, int) aStart, (int, int) aUnit, (int, int) aCount)
    {
        var a = R(aStart);
        var d = R(aUnit);
        var n = R(aCount);
        for (var k = 0; k < n; k++) nums.Add(a + k * d);
    }

    /// <summary>a + (n - 1)d down to a.</summary>
    public static void sub(List<int> nums, (int, int) aStart, (int, int) aUnit, (int, int) aCount)
    {
        var a = R(aStart);
        var d = R(aUnit);
        var n = R(aCount);
        for (var k = n - 1; k >= 0; k--) nums.Add(a + k * d);
    }

    /// <summary>0, k, 2k, ... with k = a times b.</summary>
    public static void mul(List<int> nums, (int, int) mStart, (int, int) mUnit, (int, int) mCount)
    {
        var a = R(mStart);
        var b = R(mUnit);
        var n = R(mCount);
        for (var i = 0; i < n; i++) nums.Add(i * a * b);
    }

    /// <summary>(n - 1)k down to 0 with k = a times b.</summary>
    public static void div(List<int> nums, (int, int) mStart, (int, int) mUnit, (int, int) mCount)
    {
        var a = R(mStart);
        var b = R(mUnit);
        var n = R(mCount);
        for (var i = n - 1; i >= 0; i--) nums.Add(i * a * b);
    }

    /// <summary>From a, with differences c, c + b, c + 2b, ...</summary>
    public static void addadd(List<int> nums, (int, int) astart, (int, int) aunit, (int, int) aCount, (int, int) austart)
    {
        var a = R(astart);
        var b = R(aunit);
        var n = R(aCount);
        var c = R(austart);
        var v = a;
        for (var i = 0; i < n; i++)
        {
            nums.Add(v);
            v += c + i * b;
        }
    }

    /// <summary>From a, with the differences of <see cref="addadd"/> in falling order: still rising, ever more slowly.</summary>
    public static void subsub(List<int> nums, (int, int) astart, (int, int) aunit, (int, int) aCount, (int, int) austart)
    {
        var a = R(astart);
        var b = R(aunit);
        var n = R(aCount);
        var c = R(austart);
        var v = a;
        for (var i = 0; i < n; i++)
        {
            nums.Add(v);
            v += c + (n - 2 - i) * b;
        }
    }

    /// <summary>Term k is a + (s + k·d) to the power e, in single precision, truncated.</summary>
    public static void pow(List<int> nums, (int, int) pStart, (int, int) pUnit, (int, int) pCount, (int, int) pUnitStart, (int, int) pUnitNextSpace)
    {
        var a = R(pStart);
        var e = R(pUnit);
        var n = R(pCount);
        var s = R(pUnitStart);
        var d = R(pUnitNextSpace);
        for (var k = 0; k < n; k++) nums.Add(a + (int)MathF.Pow(s + k * d, e));
    }

    /// <summary>As <see cref="pow"/> with the bases running downwards.</summary>
    public static void powDown(List<int> nums, (int, int) pStart, (int, int) pUnit, (int, int) pCount, (int, int) pUnitStart, (int, int) pUnitNextSpace)
    {
        var a = R(pStart);
        var e = R(pUnit);
        var n = R(pCount);
        var s = R(pUnitStart);
        var d = R(pUnitNextSpace);
        for (var k = 0; k < n; k++) nums.Add(a + (int)MathF.Pow(s + (n - 1 - k) * d, e));
    }

    /// <summary>Hides one term: the text lists the terms with "(  )" in its place, comma-separated;
    /// the hidden term goes into <see cref="CalGameData.ext"/>.</summary>
    public void setGd(List<int> nums, CalGameData gd)
    {
        var h = Rng.Range(0, nums.Count);
        _text.Clear();
        for (var i = 0; i < nums.Count; i++)
        {
            if (i == h) _text.Append("(  ),");
            else _text.Append(Text(nums[i])).Append(',');
        }
        if (_text.Length > 0) _text.Length--;
        gd.askTitle = _text.ToString();
        gd.ext = nums.Count > 0 ? nums[h] : 0;
    }

    private static int R((int Min, int Max) zone) => Rng.Range(zone.Min, zone.Max + 1);
}
