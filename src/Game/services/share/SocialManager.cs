using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Services;

/// <summary>Leaderboard and achievement hooks of a game-centre service this platform lacks: they
/// only log; nothing in the game calls them.</summary>
public sealed class SocialManager : SingerObject<SocialManager>
{
    public bool GameCenterState;

    public void Init() { }

    public void HandleAuthenticated(bool success)
    {
        GameCenterState = success;
        Log.Info("Game Center started: success=" + success);
    }

    public void ReportLeaderboard(string key, long score) => Log.Info("Leaderboard score sent: " + score);

    public void HandleScoreReported(bool success) => Log.Info("Leaderboard score reported: success=" + success);

    public void HandleProgressReported(bool success) => Log.Info("Achievement reported: success=" + success);

    public void OpenLeaderboard() { }

    public void OpenAchievenments() { }

    public void ReportProgress(string id, double progress) { }
}
