using System.Numerics;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// A numbered balloon of the sorting game: drifts, spins and bounces; a tap asks the board to pop
/// it. Speeds are per frame of the 60 Hz frame target and are scaled by the real frame time, so a
/// faster or slower display does not change how fast a balloon flies.
/// </summary>
public class Balloon : Component
{
    /// <summary>The frame rate the per-frame speeds are meant for.</summary>
    public const float FramesPerSecond = 60f;

    public Action<FenShu, Balloon>? OnClick;

    /// <summary>The balloon body, tinted.</summary>
    public Image? ballIcon;

    public FenShuComponent? numFenShu;

    /// <summary>The part that spins.</summary>
    public Node? tf;

    public QelTweenScale? twShow;
    public QelTweenScale? twCollition;

    /// <summary>Spin limit, degrees per frame.</summary>
    public float rotSpeedMax = 2f;

    public Vector2 speedZone = new(3f, 5f);
    public float lineSpeed;

    /// <summary>Spin per frame; only z is set.</summary>
    public Vector3 zRotSpeed;

    /// <summary>Velocity per frame.</summary>
    public Vector3 speed;

    public bool isPlaying;
    public Vector2 radiusZone = new(90f, 110f);
    public float radius;

    /// <summary>Scaled to the radius: 256 units of it make a radius of 256.</summary>
    public Node? ballTf;

    public QelClickComponent? btn;

    /// <summary>The visible balloon.</summary>
    public Node? ball;

    public BalloonBomb? bombEff;
    public AudioClip? se;
    public FenShu? fenShu;
    public bool isDead;
    public Color c = Color.White;

    /// <summary>The key that pops this balloon, on a badge that drifts with it.</summary>
    public Label? keyMark;
    public Node? keyBadge;

    protected override void Awake()
    {
        if (twShow != null) twShow.OnEnd = _ => isPlaying = true;
        if (btn != null)
            btn.OnClick = _ =>
            {
                if (fenShu != null) OnClick?.Invoke(fenShu, this);
            };
    }

    public void InitData()
    {
        radius = Rng.Range(radiusZone.X, radiusZone.Y);
        isPlaying = false;
        zRotSpeed = new Vector3(0f, 0f, Rng.Range(-rotSpeedMax, rotSpeedMax));
        if (tf != null) tf.LocalScale = Vector3.One;
        lineSpeed = Rng.Range(speedZone.X, speedZone.Y);
        if (ballTf != null) ballTf.LocalScale = new Vector3(radius / 256f, radius / 256f, 0f);
        isDead = false;
    }

    public void SetNumber(FenShu num)
    {
        fenShu = num;
        if (numFenShu == null) return;
        if (num.fenzi != 0 || num.fenmu != 0) numFenShu.SetFenShu(num.num, num.fenzi, num.fenmu);
        else numFenShu.SetNumber(num.num);
    }

    /// <summary>Shows the balloon in colour <paramref name="_c"/> and sets it off in a random direction
    /// once it has grown in.</summary>
    public void Play(Color _c)
    {
        ball?.SetActive(true);
        bombEff?.Hide();
        c = _c;
        if (ballIcon != null) ballIcon.Color = c;
        var u = Rng.Range(0f, lineSpeed);
        var x = Rng.Value > 0.5f ? u : -u;
        var y = lineSpeed - x;
        speed = new Vector3(x, Rng.Value > 0.5f ? y : -y, 0f);
        if (twShow != null) UtilsTween.Replay(twShow);
        else isPlaying = true;
    }

    public void PlayBomb()
    {
        ball?.SetActive(false);
        bombEff?.Play(c);
        SoundManager.inst.PlaySe(se);
        isDead = true;
        isPlaying = false;
    }

    /// <summary>One frame of drift and spin, scaled from the 60 Hz frame to the real frame time.</summary>
    public void DoUpdate()
    {
        if (!isPlaying) return;
        var frames = Time.DeltaTime * FramesPerSecond;
        if (tf != null) tf.LocalEulerAngles += zRotSpeed * frames;
        Node.LocalPosition += speed * frames;
    }

    /// <summary>Shows <paramref name="text"/> on the key badge, or hides the badge for none.</summary>
    public void SetKeyMark(string? text)
    {
        keyBadge?.SetActive(!string.IsNullOrEmpty(text));
        if (keyMark != null) keyMark.Text = text ?? "";
    }

    /// <summary>A key press on this balloon: what a click on it does, with the body's press bounce.</summary>
    public void Press()
    {
        if (fenShu == null || isDead) return;
        if (btn != null) QelTweenScale.Scale(btn.Node, new Vector3(btn.downScale), Vector3.One, 0.15f, null, 0f, EaseType.EaseOut);
        OnClick?.Invoke(fenShu, this);
    }

    public void Collition()
    {
        if (twCollition != null) UtilsTween.Replay(twCollition);
    }
}
