using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Services;

/// <summary>
/// The desktop's fake of the TapTap store's anti-addiction kit, answering the calls the game
/// makes. Starting it reports "play allowed" on the main thread a frame later; the remaining play
/// time starts at the build setting and runs down while play is entered.
/// </summary>
public sealed class AntiAddictionKit : SingerObject<AntiAddictionKit>
{
    /// <summary>The player may play.</summary>
    public const int LoginSuccess = 500;

    /// <summary>The kit lost its session and wants to be started again.</summary>
    public const int SessionExpired = 9002;

    private Action<int>? _onResult;
    private Action<string>? _onError;
    private bool _playing;
    private float _enteredAt;
    private float _playedBefore;

    public string ClientId { get; private set; } = "";

    public bool TimeLimit { get; private set; }

    public bool PaymentLimit { get; private set; }

    public bool AccountSwitch { get; private set; }

    /// <summary>The user identifier of the last start, null before the first.</summary>
    public string? UserIdentifier { get; private set; }

    public bool UseTapLogin { get; private set; }

    public int StartCount { get; private set; }

    public bool IsPlaying => _playing;

    /// <summary>Play time the player has left at the first start, in seconds.</summary>
    public int RemainingSecondsAtStart { get; set; } = AppSettings.Current.AntiAddictionRemainingSeconds;

    public void Init(string clientId, bool timeLimit, bool paymentLimit, bool accountSwitch, Action<int> onResult, Action<string> onError)
    {
        if (string.IsNullOrWhiteSpace(clientId))
            throw new ArgumentException("the anti-addiction kit needs the store's client identifier");
        ClientId = clientId;
        TimeLimit = timeLimit;
        PaymentLimit = paymentLimit;
        AccountSwitch = accountSwitch;
        _onResult = onResult;
        _onError = onError;
    }

    public void Startup(bool useTapLogin, string userIdentifier)
    {
        if (_onResult is null) throw new InvalidOperationException("the anti-addiction kit was started before it was initialised");
        UseTapLogin = useTapLogin;
        UserIdentifier = userIdentifier;
        StartCount++;
        var report = _onResult;
        GameHost.Current?.MainThread.Post(() => report(LoginSuccess));
    }

    public void EnterGame()
    {
        if (_playing) return;
        _playing = true;
        _enteredAt = Time.UnscaledTimeSinceStart;
    }

    public void LeaveGame()
    {
        if (!_playing) return;
        _playedBefore += Time.UnscaledTimeSinceStart - _enteredAt;
        _playing = false;
    }

    /// <summary>Seconds of play left; 0 or less means the player must stop.</summary>
    public int GetRemainingTime()
    {
        var played = _playedBefore + (_playing ? Time.UnscaledTimeSinceStart - _enteredAt : 0f);
        return RemainingSecondsAtStart - (int)played;
    }

    /// <summary>Reports an error text to the game, as the kit does when its service fails.</summary>
    public void ReportError(string message) => _onError?.Invoke(message);
}
