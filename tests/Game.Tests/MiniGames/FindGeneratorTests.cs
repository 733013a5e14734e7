/*
 * Tests the number-sequence questions in two ways: fixed draws must give an exact text and answer,
 * and many seeds must keep within the limits of their grade. Make runs one question from a
 * DrawScript, while the seeded tests reset a single question manager under a new host for each
 * seed. The hidden term is shown as "(  )" and its value travels in the question's ext, so a test
 * can put the full sequence back together. RulesOf and IsPower then recognise the rule from the
 * numbers alone, without asking the generator.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>Find the pattern: the worked examples from fixed draws, and the sequences' rules over many seeds.</summary>
public sealed class FindGeneratorTests
{
    /// <summary>
    /// The script has to be installed before Reset and GetAns, which draw from the host's random
    /// source. Used must be true at the end, so a generator that stops drawing one of the listed
    /// values fails here; later draws, such as those for the options, come from the script's seeded
    /// source.
    /// </summary>
    private static CalGameData Make(CalGameHardType grade, params object[] draws)
    {
        using var host = new HeadlessHost();
        var script = new DrawScript(draws);
        host.Random = script;
        var mgr = new FindQuesionMgr();
        mgr.Reset((int)CalGameModeType.Timer, (int)grade);
        var q = mgr.GetAns(0)!;
        Assert.True(script.Used);
        return q;
    }

    /// <summary>
    /// In the last row the draws 5, 3, 6, 4, 4, 5 mean: add 5, cube, 6 terms, base from 4 in steps
    /// of 4, hide place 5. That gives 5 + 4^3 = 69, 5 + 8^3 = 517, and so on up to the hidden 5 +
    /// 24^3 = 13829.
    /// </summary>
    public static TheoryData<CalGameHardType, object[], string, int> Examples => new()
    {
        // rule, then the rule's draws in order, then the hidden place
        { CalGameHardType.VeryEasy, [0, 3, 2, 5, 2], "3,5,(  ),9,11", 7 },
        { CalGameHardType.Easy, [0.45f, 2, 3, 5, 0], "(  ),6,12,18,24", 0 },
        { CalGameHardType.Hard, [0.45f, 7, 6, 5, 6, 4], "7,13,25,43,(  )", 67 },
        { CalGameHardType.Hard, [0.55f, 7, 6, 5, 6, 1], "7,(  ),49,61,67", 31 },
        { CalGameHardType.Normal, [0.65f, 0, 2, 5, 1, 1, 3], "1,4,9,(  ),25", 16 },
        { CalGameHardType.Normal, [0.75f, 0, 2, 5, 1, 1, 0], "(  ),16,9,4,1", 25 },
        // the falling rule ends at its start; at Normal it steps by the add range
        { CalGameHardType.Normal, [0.15f, 8, 6, 4, 3], "26,20,14,(  )", 8 },
        // at Normal the rising rule steps by the second-order range
        { CalGameHardType.Normal, [0.05f, 8, 3, 4, 0], "(  ),11,14,17", 8 },
        { CalGameHardType.Hard, [0.65f, 5, 3, 6, 4, 4, 5], "69,517,1733,4101,8005,(  )", 13829 },
    };

    [Theory]
    [MemberData(nameof(Examples))]
    public void The_examples_reproduce_from_fixed_draws(CalGameHardType grade, object[] draws, string text, int answer)
    {
        var q = Make(grade, draws);
        Assert.Equal((text, answer), (q.askTitle, (int)q.ext!));
        Assert.Equal(answer.ToString(), q.answers[q.rightIndex]);
    }

    [Fact]
    public void The_very_easy_and_the_mul_examples_take_their_wrong_options_from_the_near_rule()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var add = Make(CalGameHardType.VeryEasy, 0, 3, 2, 5, 2);
            // Wrong options lie within 4 of the answer: for 7 that is 3 to 11 without 7 itself.
            Assert.All(add.answers.Where(a => a != "7"), a => Assert.Contains(int.Parse(a), new[] { 3, 4, 5, 6, 8, 9, 10, 11 }));
            var mul = Make(CalGameHardType.Easy, 0.45f, 2, 3, 5, 0);
            // With the answer 0 only the upper side is left, so 1 to 4 are expected and no
            // negative option.
            Assert.All(mul.answers.Where(a => a != "0"), a => Assert.Contains(int.Parse(a), new[] { 1, 2, 3, 4 }));
        }
    }

    /// <summary>
    /// The upper limits are written as the largest sequences: 6 + 5 * 3 = 21 is a sixth term
    /// reached from 6 in five steps of 3, the Easy sum is 80, and 8 + 24 * 24 * 24 = 13832 is the
    /// largest cube plus the largest addend.
    /// </summary>
    [Theory]
    [InlineData(CalGameHardType.VeryEasy, 1, 6 + 5 * 3, 5, 6)]
    [InlineData(CalGameHardType.Easy, 0, 5 + 5 + 10 + 15 + 20 + 25, 4, 6)]
    [InlineData(CalGameHardType.Normal, 0, 20 * 20, 4, 6)]
    [InlineData(CalGameHardType.Hard, 0, 8 + 24 * 24 * 24, 4, 6)]
    public void Every_sequence_hides_one_term_without_a_trailing_comma_and_the_answer_is_offered_once(
        CalGameHardType grade, int lowest, int highest, int fewest, int most)
    {
        var mgr = new FindQuesionMgr();
        for (var seed = 0; seed < 60; seed++)
        {
            using var host = new HeadlessHost(seed);
            mgr.Reset((int)CalGameModeType.Endless, (int)grade);
            for (var i = 0; i < 20; i++)
            {
                var q = mgr.GetAns(i)!;
                var parts = q.askTitle.Split(',');
                Assert.Single(parts, p => p == "(  )");
                // Split keeps empty entries, so a trailing or doubled comma would show up here as
                // an empty part.
                Assert.DoesNotContain(parts, p => p.Length == 0);
                Assert.InRange(parts.Length, fewest, most);
                var shown = parts.Where(p => p != "(  )").Select(int.Parse);
                // The hidden term is checked along with the shown ones, as it may be the largest
                // or smallest of the sequence.
                Assert.All(shown.Append((int)q.ext!), n => Assert.InRange(n, lowest, highest));
                Assert.Equal(4, q.answers.Count);
                Assert.Equal(4, q.answers.Distinct().Count());
                Assert.Single(q.answers, a => a == ((int)q.ext!).ToString());
                Assert.Equal(((int)q.ext!).ToString(), q.answers[q.rightIndex]);
            }
        }
    }

    [Theory]
    [InlineData(CalGameHardType.VeryEasy, "add sub")]
    [InlineData(CalGameHardType.Easy, "add sub mul div addadd subsub")]
    [InlineData(CalGameHardType.Normal, "add sub mul div addadd subsub pow powDown")]
    [InlineData(CalGameHardType.Hard, "add sub mul div addadd subsub pow powDown")]
    public void Every_sequence_follows_a_rule_of_its_grade_and_every_rule_comes_up(CalGameHardType grade, string rules)
    {
        var allowed = rules.Split(' ');
        // The manager is reused over all seeds, so the variety gathered in seen depends on Reset
        // starting the questions anew.
        var mgr = new FindQuesionMgr();
        var seen = new HashSet<string>();
        for (var seed = 0; seed < 200; seed++)
        {
            using var host = new HeadlessHost(seed);
            mgr.Reset((int)CalGameModeType.Timer, (int)grade);
            var q = mgr.GetAns(0)!;
            var terms = q.askTitle.Split(',').Select(p => p == "(  )" ? (int)q.ext! : int.Parse(p)).ToList();
            // A sequence can fit more than one rule: 1, 4, 9, 16, 25 has the steady second
            // difference 2 and is also a row of squares. Intersecting with the grade's rules drops
            // readings that the grade does not use, such as pow at Easy.
            var matches = RulesOf(terms).Intersect(allowed).ToList();
            Assert.True(matches.Count > 0, q.askTitle);
            seen.UnionWith(matches);
        }
        // Equality of the sorted lists demands that each allowed rule turned up at least once in
        // the 200 seeds.
        Assert.Equal(allowed.Order(), seen.Order());
    }

    /// <summary>Every rule a full sequence fits, told apart by its differences.</summary>
    private static IEnumerable<string> RulesOf(List<int> t)
    {
        // For 7, 13, 25, 43, 67 the differences d are 6, 12, 18, 24 and their differences dd are
        // 6, 6, 6, which reads as addadd. The list needs at least three terms, because dd[0] is
        // read below.
        var d = t.Zip(t.Skip(1), (a, b) => b - a).ToList();
        var dd = d.Zip(d.Skip(1), (a, b) => b - a).ToList();
        // A steady rise counts as mul only when it starts at 0, as in 0, 6, 12, 18, 24; from any
        // other start it is add. Falling sequences are split the same way by whether they end at
        // 0.
        if (d.All(x => x == d[0]) && d[0] > 0) yield return t[0] == 0 ? "mul" : "add";
        if (d.All(x => x == d[0]) && d[0] < 0) yield return t[^1] == 0 ? "div" : "sub";
        if (d.All(x => x > 0) && dd.All(x => x == dd[0]) && dd[0] > 0) yield return "addadd";
        if (d.All(x => x > 0) && dd.All(x => x == dd[0]) && dd[0] < 0) yield return "subsub";
        if (IsPower(t)) yield return "pow";
        if (IsPower(Enumerable.Reverse(t).ToList())) yield return "powDown";
    }

    /// <summary>a + (s + k·d)^e for some small a, e, s and d.</summary>
    private static bool IsPower(List<int> t)
    {
        // A plain search over small values, where the first combination that matches all terms is
        // enough. It covers the largest hard example with a = 5, e = 3, s = 4 and step = 4.
        for (var e = 2; e <= 3; e++)
            for (var a = 0; a <= 8; a++)
                for (var s = 1; s <= 5; s++)
                    for (var step = 1; step <= 4; step++)
                        if (t.Select((v, k) => v == a + (int)Math.Pow(s + k * step, e)).All(x => x)) return true;
        return false;
    }
}
