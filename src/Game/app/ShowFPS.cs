using System.Globalization;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.App;

/// <summary>
/// A frame-rate counter for development: frames counted over each half second, shown as
/// "FPS:n" in red at (100, 100) from the top-left corner of the canvas it is placed under.
/// </summary>
public sealed class ShowFPS : SingerMonoObject<ShowFPS>
{
    public float UpdateInterval = 0.5f;
    public int _frames;
    public float _fps;
    public float curTime;

    // Summed in double: sixty float frame times of 1/120 s fall short of 0.5 in float.
    private double _time;

    /// <summary>The label style: red, size 40, no background.</summary>
    public Label? bb;

    protected override void Awake()
    {
        // Covers whatever it is placed under, so the label keeps to that canvas's top-left corner.
        Node.AnchorMin = Vector2.Zero;
        Node.AnchorMax = Vector2.One;
        Node.SizeDelta = Vector2.Zero;
        var node = new Node("fps", Node)
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(0, 1),
            Pivot = new Vector2(0, 1),
            AnchoredPosition = new Vector2(100, -100),
            SizeDelta = new Vector2(200, 200),
        };
        bb = node.AddComponent<Label>();
        bb.Color = new Color(1f, 0f, 0f, 1f);
        bb.FontSize = 40;
        bb.Alignment = TextAnchor.UpperLeft;
        bb.RaycastTarget = false;
        _frames = 0;
        curTime = 0;
        _time = 0;
        Show();
    }

    protected override void Update()
    {
        _frames++;
        _time += Time.UnscaledDeltaTime;
        curTime = (float)_time;
        if (_time < UpdateInterval) return;
        _fps = (int)(_frames / UpdateInterval);
        _time -= UpdateInterval;
        curTime = (float)_time;
        _frames = 0;
        Show();
    }

    private void Show()
    {
        if (bb != null) bb.Text = "FPS:" + _fps.ToString(CultureInfo.InvariantCulture);
    }
}
