using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>
/// Flashes a graphic through a list of colours for <see cref="flashTime"/>, changing colour every
/// <see cref="onesPerFrames"/> frames. Time advances a fixed <see cref="oneFramePerSeconds"/> per
/// frame, so a flash lasts the same number of frames at any frame rate. The colour the graphic had
/// when the component was created comes back at the end.
/// </summary>
public sealed class ZuUIFlashComponentNew : Component
{
    public Action<ZuUIFlashComponentNew>? StartFlashEvent;
    public Action<ZuUIFlashComponentNew>? StopFlashEvent;
    public Graphic? widget;
    public float flashTime = 0.5f;
    public int onesPerFrames = 3;
    public float oneFramePerSeconds = 0.02f;
    public bool isFlash;
    public Color defaultRed = new(0.8f, 0f, 0f, 1f);
    public Color oldColor;
    public List<Color> colors = new();
    public int curIndex;
    public float curSecond;
    public int curFrames;

    protected override void Awake()
    {
        if (widget == null) widget = GetComponent<Graphic>();
        if (widget != null) oldColor = widget.Color;
    }

    public void Flash()
    {
        if (colors.Count == 0) colors.AddRange([defaultRed, oldColor]);
        else if (colors.Count == 1) colors.Add(oldColor);
        curIndex = 0;
        curSecond = 0f;
        curFrames = 0;
        isFlash = true;
        StartFlashEvent?.Invoke(this);
    }

    public void Flash(List<Color>? _colors)
    {
        colors = _colors ?? new List<Color>();
        Flash();
    }

    public void Stop()
    {
        if (widget != null) widget.Color = oldColor;
        isFlash = false;
        StopFlashEvent?.Invoke(this);
    }

    protected override void Update()
    {
        if (!isFlash) return;
        if (widget == null || colors.Count == 0 || curSecond >= flashTime)
        {
            Stop();
            return;
        }
        curSecond += oneFramePerSeconds;
        if (curFrames == 0)
        {
            widget.Color = colors[curIndex];
            curIndex = (curIndex + 1) % colors.Count;
        }
        curFrames = onesPerFrames > 0 ? (curFrames + 1) % onesPerFrames : 0;
    }
}
