using System.Globalization;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.Anim;

/// <summary>
/// Flips its image through the sprite resources <see cref="resources_path"/> followed by the frame
/// number (from <see cref="StartIndex"/>, zero-padded to <see cref="IntPos"/> digits) until a frame
/// is missing. Frames are loaded on first show and kept until the next reset.
/// </summary>
public class QelSpriteAnimationResources : GameElement
{
    public Action? OnPlayCompeleted;
    public string resources_path = "";
    public int StartIndex;
    public int IntPos = 2;
    public float Fps = 30f;
    public bool IsPlayOnStart = true;
    public bool IsLoop;
    public Image? sprite;
    public int curIndex;
    public float delta;
    public bool isPlaying;
    public float curDelta;
    public bool isChange;
    private readonly List<Sprite?> _frames = new();

    protected override void Start()
    {
        Reset();
        if (IsPlayOnStart) isPlaying = true;
    }

    public void ResetAndPlay()
    {
        Reset();
        isPlaying = true;
    }

    public void Reset()
    {
        sprite ??= Node.GetOrAddComponent<Image>();
        curIndex = 0;
        curDelta = 0f;
        delta = 1f / Fps;
        _frames.Clear();
        var first = Frame(0);
        if (first != null) sprite.Sprite = first;
    }

    /// <summary>The resource name of frame <paramref name="index"/>: 00, 01 … 99, 100 with two digits.</summary>
    public string FrameName(int index) =>
        resources_path + (StartIndex + index).ToString("D" + Math.Max(1, IntPos).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    protected override void DoFixedUpdate()
    {
        if (!isPlaying) return;
        curDelta += Time.FixedDeltaTime;
        if (curDelta < delta) return;
        var passed = (int)(curDelta / delta);
        curDelta -= passed * delta;
        curIndex += passed;
        var frame = Frame(curIndex);
        if (frame == null)
        {
            if (IsLoop)
            {
                curIndex = 0;
                frame = Frame(0);
                if (frame == null) isPlaying = false;
            }
            else isPlaying = false;
            OnPlayCompeleted?.Invoke();
        }
        if (frame != null && sprite != null) sprite.Sprite = frame;
    }

    /// <summary>Frame <paramref name="index"/>, loaded on first use; missing frames are asked for again.</summary>
    private Sprite? Frame(int index)
    {
        if (index < 0) return null;
        while (_frames.Count <= index) _frames.Add(null);
        return _frames[index] ??= Resources.Load<Sprite>(FrameName(index));
    }
}
