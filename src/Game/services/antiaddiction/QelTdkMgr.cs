using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Services;

/// <summary>
/// The anti-addiction hook of the TapTap build: starts the store's kit, and from the kit's
/// play-allowed result on asks it every <see cref="checkTime"/> seconds for the play time left,
/// quitting at none. The kit's handlers only collect messages; they are logged on the next frame.
/// </summary>
public sealed class QelTdkMgr : Component
{
    private static State S => HostLocal<State>.Get(static () => new State());

    public const string PlayAllowedMessage = "玩家登录后判断当前玩家可以进行游戏";

    public static QelTdkMgr? inst { get => S.Inst; set => S.Inst = value; }

    public string gameIdentifier = "";
    public ProjectEntry? pe;
    public bool isEnter;
    public string msg = "";
    public int checkTime = 60;
    public float curTime;

    private bool IsTapTap => pe != null && pe.platform == ProjectEntry.AndroidPlatform.TapTap;

    protected override void Awake()
    {
        inst = this;
        if (gameIdentifier.Length == 0) gameIdentifier = AppSettings.Current.GameIdentifier;
        pe = ProjectEntry.GetBaseEntry();
        if (!IsTapTap) return;
        try
        {
            AntiAddictionKit.inst.Init(gameIdentifier, true, true, false, OnResult, OnError);
        }
        catch (Exception e)
        {
            Append(e.Message);
        }
    }

    protected override void Start()
    {
        if (IsTapTap) StartKit();
    }

    private void StartKit()
    {
        try
        {
            AntiAddictionKit.inst.Startup(false, Application.DeviceUniqueIdentifier);
        }
        catch (Exception e)
        {
            Log.Error("Anti-addiction kit start failed: " + e.Message);
        }
    }

    /// <summary>The kit's result handler.</summary>
    public void OnResult(int code)
    {
        switch (code)
        {
            case AntiAddictionKit.SessionExpired:
                StartKit();
                break;
            case AntiAddictionKit.LoginSuccess:
                AntiAddictionKit.inst.EnterGame();
                isEnter = true;
                Append(PlayAllowedMessage);
                break;
            default:
                Append("code:" + code);
                break;
        }
    }

    /// <summary>The kit's error handler.</summary>
    public void OnError(string message) => Append(message);

    protected override void Update()
    {
        if (isEnter)
        {
            curTime += Time.UnscaledDeltaTime;
            if (curTime > checkTime)
            {
                curTime = 0f;
                var left = AntiAddictionKit.inst.GetRemainingTime();
                if (left <= 0)
                {
                    Log.Info($"No play time left ({left} s); the game quits.");
                    Application.Quit();
                }
            }
        }
        if (msg.Length == 0) return;
        Log.Info(msg);
        msg = "";
    }

    protected override void OnApplicationQuit()
    {
        if (!IsTapTap) return;
        try
        {
            AntiAddictionKit.inst.LeaveGame();
        }
        catch (Exception)
        {
            // Leaving is best effort: the run ends either way.
        }
    }

    private void Append(string text) => msg += text + "\n";

    /// <summary>The manager of this host.</summary>
    private sealed class State
    {
        public QelTdkMgr? Inst;
    }
}
