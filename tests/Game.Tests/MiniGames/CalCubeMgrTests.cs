/*
 * Exercises CalCubeMgr without a board: Reset picks the mode and grade, and GetAns then supplies
 * questions by index. The manager is reused from grade to grade, so every Reset must replace the
 * previous option count. A HeadlessHost lives for the length of each test, and the second test
 * gives it a random source of its own.
 */
using System.Globalization;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

public sealed class CalCubeMgrTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(CalGameModeType.Timer, new[] { 4, 4, 6, 8 })]
    [InlineData(CalGameModeType.Endless, new[] { 4, 4, 6, 8 })]
    [InlineData(CalGameModeType.Extrain, new[] { 4, 4, 6, 8 })]
    [InlineData(CalGameModeType.Double, new[] { 4, 4, 4, 4 })]
    public void Options_per_grade_and_mode(CalGameModeType mode, int[] counts)
    {
        var mgr = new CalCubeMgr();
        for (var grade = 0; grade < 4; grade++)
        {
            mgr.Reset((int)mode, grade);
            Assert.Equal(counts[grade], mgr.answerCount);
            Assert.Equal(counts[grade], mgr.GetAns(0)!.answers.Count);
        }
    }

    [Fact]
    public void The_right_option_is_the_blocks_count_among_consecutive_increasing_numbers()
    {
        // A fixed seed makes the 500 questions per grade the same on every run, so the check on
        // places cannot fail by chance now and then.
        _host.Random = new SeededRandom(20);
        var mgr = new CalCubeMgr();
        for (var grade = 0; grade < 4; grade++)
        {
            mgr.Reset((int)CalGameModeType.Timer, grade);
            var places = new HashSet<int>();
            for (var q = 0; q < 500; q++)
            {
                var data = mgr.GetAns(q)!;
                var block = Assert.IsType<List<List<int>>>(data.ext);
                var options = data.answers.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToList();

                // The block is a list of rows of numbers and the answer is their total: rows of 2,
                // 1 and 1, 0 would make 4.
                Assert.Equal(block.Sum(r => r.Sum()), options[data.rightIndex]);
                // Options rise by one from the first, as in 3, 4, 5, 6, so the right one's place
                // depends only on where the run starts.
                Assert.Equal(Enumerable.Range(options[0], options.Count), options);
                Assert.True(options[0] >= 1);
                places.Add(data.rightIndex);
            }
            Assert.Equal(mgr.answerCount, places.Count); // the right one can be anywhere
        }
    }
}
