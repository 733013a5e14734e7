using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Layout;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// The board of the cube-counting game: one cube picture per cube in a slanted projection, drawn
/// back to front so a cube in front always covers the one behind, over a grid of 4, 6 or 8 counts.
/// </summary>
public class CalCubeGameUI : BaseGameUI
{
    private static readonly float[] AskTimes = [15f, 20f, 20f, 25f];
    private const float PopSeconds = 0.22f;

    /// <summary>Cube pictures; each cube gets one at random.</summary>
    public List<Sprite> srces = [];

    /// <summary>The cube template, kept hidden.</summary>
    public Node? src;

    /// <summary>Parent of the cubes, scaled to fit the block.</summary>
    public Node? cubeParent;

    public Vector2 ansWH4;
    public Vector2 ansWH6;
    public Vector2 ansWH8;

    /// <summary>Scale of <see cref="cubeParent"/> by block size (rows, columns or height, whichever is most).</summary>
    public List<float> scaleCountMax = [1f, 1f];

    public GridLayoutGroup? gg;

    /// <summary>Reverse the drawing order, for cube pictures drawn for the opposite view.</summary>
    public bool FanXuCube;

    // Projection steps per column, per level and per row.
    public float xOffset = 80f;
    public float yoffset = 40f;
    public float zoffset = 90f;

    // Where the block's centre sits, read from the template before the first block moves the parent.
    private Vector3 _centre;

    protected override void DoAwake()
    {
        questionMgr = new CalCubeMgr();
        src?.SetActive(false);
        if (cubeParent != null) _centre = cubeParent.LocalPosition;
    }

    protected override void doSetData()
    {
        var count = questionMgr?.answerCount ?? 4;
        if (gg != null) gg.CellSize = count == 6 ? ansWH6 : count == 4 ? ansWH4 : ansWH8;
        base.doSetData();
        if (anses.Count > 0)
            anses[0].OnTimeEnd = () =>
            {
                Log.Info("An endless round ended: the question's time ran out.");
                toOver();
            };
        if (hardType >= 0 && hardType < AskTimes.Length) AskTime = AskTimes[hardType];
    }

    protected override void _setQuesion(CalGameData smd)
    {
        clearCubes();
        if (smd.ext is not List<List<int>> block || cubeParent == null || src == null)
        {
            Log.Error($"{nameof(CalCubeGameUI)}: question without a block or board without cubes.");
            return;
        }
        var n = 0;
        for (var i = 0; i < block.Count; i++)
            for (var j = 0; j < block[i].Count; j++)
                for (var k = 0; k < block[i][j]; k++)
                {
                    var cube = getNewCube(n++);
                    if (srces.Count > 0 && cube.GetComponent<Image>() is { } image) image.Sprite = srces[Rng.Range(0, srces.Count)];
                    cube.SetActive(true);
                    cube.LocalPosition = new Vector3(xOffset * (j - k), -yoffset * (j + k) + zoffset * i, 0f);
                }
        checkFX();
        var m = CubeBlock.Extent(block);
        var (middle, size) = Bounds(block);
        var scale = scaleCountMax[Math.Max(Math.Min(m, scaleCountMax.Count - 1) - 1, 0)];
        // A tall or wide block of its size class still has to fit the parent's rectangle.
        var area = cubeParent.Rect;
        if (size.X > 0f && size.Y > 0f) scale = Math.Min(scale, Math.Min(area.Width / size.X, area.Height / size.Y));
        // The parent moves so the block's middle sits where the template put the parent.
        cubeParent.LocalPosition = _centre - middle * scale;
        QelTweenScale.Scale(cubeParent, new Vector3(scale * 0.85f, scale * 0.85f, 1f), new Vector3(scale, scale, 1f), PopSeconds, null, 0f, EaseType.BackOut);
    }

    /// <summary>Cube <paramref name="ind"/>: the parent's child of that number, or a new copy of the template.</summary>
    public Node getNewCube(int ind) =>
        ind < cubeParent!.ChildCount ? cubeParent.GetChild(ind) : Node.Instantiate(src!, cubeParent);

    public void clearCubes()
    {
        if (cubeParent == null) return;
        for (var i = 0; i < cubeParent.ChildCount; i++) cubeParent.GetChild(i).SetActive(false);
    }

    /// <summary>Reverses the drawing order of all cubes when <see cref="FanXuCube"/> is set.</summary>
    public void checkFX()
    {
        if (!FanXuCube || cubeParent == null) return;
        var cubes = cubeParent.Children.ToArray();
        foreach (var cube in cubes) cube.SetAsFirstSibling();
    }

    // The box around every cube's picture, in the parent's units: its middle and its size.
    private (Vector3 Middle, Vector2 Size) Bounds(List<List<int>> block)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (var i = 0; i < block.Count; i++)
            for (var j = 0; j < block[i].Count; j++)
                for (var k = 0; k < block[i][j]; k++)
                {
                    float x = xOffset * (j - k), y = -yoffset * (j + k) + zoffset * i;
                    (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
                }
        if (minX > maxX) return (Vector3.Zero, Vector2.Zero);
        var cube = src!.Rect;
        return (new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, 0f), new Vector2(maxX - minX + cube.Width, maxY - minY + cube.Height));
    }
}
