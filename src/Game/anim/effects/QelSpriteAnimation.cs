/*
 * Keeps a clock in curDelta that DoFixedUpdate turns into frame steps, writing the image at most
 * once per physics step. Reset prepares the image, the clock and the cached delta and length, so
 * it must run again after sps or Fps is changed. Playing is a separate flag that Reset leaves
 * alone.
 */
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.Anim;

/// <summary>Flips its image through <see cref="sps"/> at <see cref="Fps"/> frames per second, in
/// physics steps while its game plays.</summary>
public class QelSpriteAnimation : GameElement
{
    public Action? OnPlayCompeleted;
    public Sprite?[] sps = [];
    public float Fps = 30f;
    public bool IsPlayOnStart = true;
    public bool IsLoop;
    public Image? sprite;
    public int curIndex;
    public float delta;
    public bool isPlaying;
    public float curDelta;
    public bool isChange;
    public int length;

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

    /// <summary>Back to the first sprite, not playing changed.</summary>
    public void Reset()
    {
        sprite ??= Node.GetOrAddComponent<Image>();
        curIndex = 0;
        curDelta = 0f;
        sps ??= [];
        length = sps.Length;
        delta = 1f / Fps;
        if (Fps <= 0f) Log.Warning($"QelSpriteAnimation on '{Node.Path}': Fps {Fps} is not positive; the first frame stays.");
        if (length > 0) sprite.Sprite = sps[0];
    }

    protected override void DoFixedUpdate()
    {
        // A negative Fps fails the delta test; an Fps of 0 makes delta infinite, which passes but
        // is never reached below.
        if (!isPlaying || length == 0 || !(delta > 0f)) return;
        curDelta += Time.FixedDeltaTime;
        isChange = false;
        // Catches up when a step spans several frames: with delta 0.033, a curDelta of 0.08
        // advances two frames and carries about 0.014 over.
        while (curDelta >= delta)
        {
            curDelta -= delta;
            curIndex++;
            isChange = true;
            if (curIndex < length) continue;
            if (IsLoop) curIndex = 0;
            else
            {
                curIndex = length - 1;
                isPlaying = false;
            }
            OnPlayCompeleted?.Invoke();
            // Tested after the callback, so a handler that calls ResetAndPlay keeps the animation
            // running from the first sprite.
            if (!isPlaying) break;
        }
        if (isChange && sprite != null) sprite.Sprite = sps[curIndex];
    }
}
