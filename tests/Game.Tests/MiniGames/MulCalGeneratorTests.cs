/*
 * Tests the plus-and-minus chains of the mixed-operations game. Three tests feed fixed draws
 * through First and expect an exact question, which pins down the order of the draws and how signs
 * are turned. The last one runs many seeds per grade and has each chain worked out independently
 * of the generator. In both cases the random source must be in place before the question manager
 * is reset and asked.
 */
using System.Data;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>Mixed operations: the worked examples from fixed draws, and the chains' rules over many seeds.</summary>
public sealed class MulCalGeneratorTests
{
    private static CalGameData First(HeadlessHost host, CalGameHardType grade)
    {
        var mgr = new MulCalGameQuesionMgr();
        mgr.Reset((int)CalGameModeType.Timer, (int)grade);
        return mgr.GetAns(0)!;
    }

    [Fact]
    public void The_very_easy_example_negates_the_negative_result_and_moves_the_first_positive_term_to_the_front()
    {
        using var host = new HeadlessHost();
        // count 3; signs +, -, - (the first is not drawn); numbers 2, 5, 1; the result's sign draw.
        host.Random = new DrawScript(3, 0.1f, 0.1f, 2, 5, 1, 0.5f);
        // The draws give 2-5-1 = -4. Turning every sign gives -2+5+1 = 4, and moving the 5 to the
        // front avoids a leading minus: 5-2+1.
        var q = First(host, CalGameHardType.VeryEasy);
        Assert.Equal(("5-2+1", 4), (q.askTitle, (int)q.ext!));
        Assert.Equal("4", q.answers[q.rightIndex]);
    }

    [Fact]
    public void The_hard_example_turns_a_positive_result_negative_with_every_term()
    {
        using var host = new HeadlessHost();
        // Here the first sign is drawn too, so there are three sign draws: +, -, + give 12-20+9 =
        // 1. The last draw, 0.2, turns the result negative, which flips every term, and the
        // leading minus stays.
        host.Random = new DrawScript(3, 0.9f, 0.1f, 0.9f, 12, 20, 9, 0.2f);
        var q = First(host, CalGameHardType.Hard);
        Assert.Equal(("-12+20-9", -1), (q.askTitle, (int)q.ext!));
        Assert.Equal("-1", q.answers[q.rightIndex]);
    }

    [Fact]
    public void A_chain_that_cancels_has_the_answer_0_and_wrong_options_from_1_to_4()
    {
        using var host = new HeadlessHost();
        // Two terms, a minus and 3 twice give 3-3 = 0; the wrong options then come only from above
        // the answer, so none is negative.
        host.Random = new DrawScript(2, 0.1f, 3, 3, 0.5f);
        var q = First(host, CalGameHardType.VeryEasy);
        Assert.Equal("3-3", q.askTitle);
        Assert.Equal("0", q.answers[q.rightIndex]);
        Assert.All(q.answers.Where(a => a != "0"), a => Assert.Contains(int.Parse(a), new[] { 1, 2, 3, 4 }));
    }

    /// <summary>
    /// Each row holds the grade, the lowest and highest number in a chain, and the fewest and most
    /// numbers.
    /// </summary>
    public static TheoryData<CalGameHardType, int, int, int, int> Grades => new()
    {
        { CalGameHardType.VeryEasy, 1, 6, 2, 3 },
        { CalGameHardType.Easy, 1, 8, 2, 4 },
        { CalGameHardType.Normal, 4, 20, 2, 4 },
        { CalGameHardType.Hard, 8, 25, 3, 4 },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void Every_chain_evaluates_to_its_answer_within_the_grade_and_the_answer_is_offered_once(
        CalGameHardType grade, int lowest, int highest, int fewest, int most)
    {
        var negatives = 0;
        var negativeFirst = 0;
        var mgr = new MulCalGameQuesionMgr();
        for (var seed = 0; seed < 60; seed++)
        {
            using var host = new HeadlessHost(seed);
            mgr.Reset((int)CalGameModeType.Endless, (int)grade);
            for (var i = 0; i < 20; i++)
            {
                var q = mgr.GetAns(i)!;
                var answer = (int)q.ext!;
                // DataTable.Compute evaluates the text as arithmetic, so the shown chain is
                // checked by something other than the code that built it.
                Assert.Equal(answer, Convert.ToInt32(new DataTable().Compute(q.askTitle, null)));
                // Dropping empty entries removes the one in front of a leading minus. The numbers
                // come out without their signs, so the range applies to their size alone.
                var numbers = q.askTitle.Split(['+', '-'], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
                Assert.InRange(numbers.Count, fewest, most);
                Assert.All(numbers, n => Assert.InRange(n, lowest, highest));
                Assert.Equal(4, q.answers.Count);
                Assert.Equal(4, q.answers.Distinct().Count());
                Assert.Equal(answer.ToString(), q.answers[q.rightIndex]);
                Assert.Single(q.answers, a => a == answer.ToString());
                Assert.Equal((int)grade, q.hard);
                if (answer < 0) negatives++;
                if (q.askTitle.StartsWith('-')) negativeFirst++;
            }
        }
        // The comparison relies on the grades being ordered in the enum. Up to Easy no answer and
        // no first term may be negative in 1200 questions; from Normal on, both must occur at
        // least once.
        if (grade <= CalGameHardType.Easy) Assert.Equal((0, 0), (negatives, negativeFirst));
        else Assert.True(negatives > 0 && negativeFirst > 0);
    }
}
