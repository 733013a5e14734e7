/*
 * Plays the cube-counting game on its real templates and compares what is drawn with the question
 * behind it. Each test builds a BoardStage for a mode and grade, reads the block of stack heights
 * from the question's ext, and inspects the board's buttons or cube nodes. Answering correctly
 * moves the stage to a new question, so the looping tests read the block, the cubes and the scale
 * again on each pass. Cells and Overlap are a second, independent model of drawing order and
 * picture size against which the board is measured.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Input;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>The cube board on the shipped templates.</summary>
public sealed class CubeBoardTests
{
    private const OperationGameType Game = OperationGameType.CalCube;

    /// <summary>
    /// The two-player rows expect 4 options at Normal and Hard, where the single-player rows expect
    /// 6 and 8.
    /// </summary>
    [Theory]
    [InlineData(CalGameModeType.Timer, CalGameHardType.VeryEasy, 4)]
    [InlineData(CalGameModeType.Endless, CalGameHardType.Easy, 4)]
    [InlineData(CalGameModeType.Timer, CalGameHardType.Normal, 6)]
    [InlineData(CalGameModeType.Extrain, CalGameHardType.Hard, 8)]
    [InlineData(CalGameModeType.Double, CalGameHardType.Normal, 4)]
    [InlineData(CalGameModeType.Double, CalGameHardType.Hard, 4)]
    public void The_answer_grid_has_the_grades_options_in_cells_of_their_size(CalGameModeType mode, CalGameHardType grade, int options)
    {
        using var s = new BoardStage(Game, mode, grade);
        var board = (CalCubeGameUI)s.Board;

        Assert.Equal(options, s.Board.anses.Count);
        var cell = options switch { 4 => board.ansWH4, 6 => board.ansWH6, _ => board.ansWH8 };
        Assert.Equal(cell, board.gg!.CellSize);
        Assert.All(s.Board.anses, b => Assert.Equal(cell, b.Node.SizeDelta));
        Assert.Equal(s.Question.answers, s.Board.anses.Select(b => ((AskBtnInt)b).answerInt));
        Assert.Empty(s.UI.Log.Problems);
    }

    [Theory]
    [InlineData(CalGameHardType.VeryEasy)]
    [InlineData(CalGameHardType.Hard)]
    public void One_cube_is_drawn_per_cube_and_a_cube_in_front_is_drawn_after_any_it_overlaps(CalGameHardType grade)
    {
        using var s = new BoardStage(Game, CalGameModeType.Timer, grade);
        var board = (CalCubeGameUI)s.Board;
        for (var q = 0; q < 12; q++)
        {
            var block = (List<List<int>>)s.Question.ext!;
            // Inactive children are left out, because only the active ones belong to the current
            // block. The order of the children is the drawing order, which lets them be paired
            // with Cells by index.
            var cubes = board.cubeParent!.Children.Where(c => c.ActiveSelf).ToList();
            var cells = Cells(block);
            Assert.Equal(block.Sum(r => r.Sum()), cubes.Count);
            Assert.Equal(s.Question.answers[s.Question.rightIndex], cubes.Count.ToString());
            for (var a = 0; a < cubes.Count; a++)
            {
                var (i, j, k) = cells[a];
                // Cell (1, 2, 0) lands at x = 80 * 2 = 160 and y = -40 * 2 + 90 = 10.
                Assert.Equal(new Vector3(80f * (j - k), -40f * (j + k) + 90f * i, 0f), cubes[a].LocalPosition);
                for (var b = a + 1; b < cubes.Count; b++)
                    if (Overlap(cubes[a].LocalPosition, cubes[b].LocalPosition))
                        Assert.True(cells[b].i >= i && cells[b].j >= j && cells[b].k >= k, $"cube {b} is drawn over cube {a} that is in front of it");
            }
            s.Answer(right: true);
        }
        Assert.Equal(12, s.Board.rightCount);
    }

    [Fact]
    public void The_block_is_scaled_by_its_size_and_fits_its_card()
    {
        using var s = new BoardStage(Game, CalGameModeType.Timer, CalGameHardType.Hard);
        var board = (CalCubeGameUI)s.Board;
        var area = board.cubeParent!.Rect;
        for (var q = 0; q < 20; q++)
        {
            s.UI.Host.Advance(0.5);
            var block = (List<List<int>>)s.Question.ext!;
            // Extents count from 1 and the list from 0, so extent 1 reads entry 0. Extents of
            // Count - 1 and above share entry Count - 2.
            var listed = board.scaleCountMax[Math.Min(CubeBlock.Extent(block), board.scaleCountMax.Count - 1) - 1];
            var scale = board.cubeParent.LocalScale.X;
            // The listed scale is only an upper limit, since a block may be shrunk further to fit;
            // the small margin absorbs float rounding.
            Assert.True(scale <= listed + 1e-4f);
            // Two opposite corners of each 160 by 170 picture give its extremes on both axes. They
            // are scaled and shifted as the parent does it, so they can be compared with the card.
            var corners = board.cubeParent.Children.Where(c => c.ActiveSelf)
                .SelectMany(c => new[] { c.LocalPosition + new Vector3(80, 85, 0), c.LocalPosition - new Vector3(80, 85, 0) })
                .Select(p => p * scale + board.cubeParent.LocalPosition).ToList();
            // Adding 6 to Y measures from a centre that lies 6 units below the origin, and 1 unit
            // of slack is allowed on each side.
            Assert.All(corners, p => Assert.True(Math.Abs(p.X) <= area.Width / 2 + 1 && Math.Abs(p.Y + 6) <= area.Height / 2 + 1, $"question {q}: {p} is off the card"));
            s.Answer(right: true);
        }
    }

    [Fact]
    public void A_number_key_answers_with_its_button()
    {
        using var s = new BoardStage(Game, CalGameModeType.Timer, CalGameHardType.Hard);
        var right = s.Question.rightIndex;

        // Adding the index relies on the digit keys following one another in the enum: option 0 is
        // D1, option 1 is D2, and the key mark shows the same digit.
        s.UI.PressKey(Key.D1 + right);

        Assert.Equal(1, s.Board.rightCount);
        Assert.Equal((right + 1).ToString(), s.Board.anses[right].keyMark!.Text);
    }

    // The cube numbers in drawing order: rows, columns, then levels.
    private static List<(int i, int j, int k)> Cells(List<List<int>> block)
    {
        var cells = new List<(int, int, int)>();
        for (var i = 0; i < block.Count; i++)
            for (var j = 0; j < block[i].Count; j++)
                for (var k = 0; k < block[i][j]; k++) cells.Add((i, j, k));
        return cells;
    }

    // Two cube pictures (hexagons 160 wide, 170 high) overlap in more than an edge.
    private static bool Overlap(Vector3 a, Vector3 b)
    {
        // At 80 sideways the height limit is 170 - 40 = 130, so a neighbour one column on, at (80,
        // 40), overlaps. At 160 sideways the pictures only meet at an edge, which does not count.
        var d = Vector2.Abs(new Vector2(b.X - a.X, b.Y - a.Y));
        return d.X < 160f && d.Y < 170f - d.X / 2f;
    }
}
