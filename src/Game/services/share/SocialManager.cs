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
        Log.Info("初始化GameCenter: success=" + success);
    }

    public void ReportLeaderboard(string key, long score) => Log.Info("发送排行榜:" + score);

    public void HandleScoreReported(bool success) => Log.Info("上传排行榜得分: success=" + success);

    public void HandleProgressReported(bool success) => Log.Info("设置玩家成就: success=" + success);

    public void OpenLeaderboard() { }

    public void OpenAchievenments() { }

    public void ReportProgress(string id, double progress) { }
}
