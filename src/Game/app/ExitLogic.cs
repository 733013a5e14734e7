using TwentyFour.Engine.Platform;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.App;

/// <summary>The quit question, asked in the player's language; yes quits, no only closes the box.</summary>
public static class ExitLogic
{
    public static void Exit() =>
        MessageBoxManager.inst.ShowMessageBox(Question(LanguageManager.languageType), null, Application.Quit, null, null);

    /// <summary>The question is fixed here rather than looked up, so it reads right even when the
    /// language table is damaged.</summary>
    public static string Question(LanguageType language) => language switch
    {
        LanguageType.CN => "是否要退出游戏?",
        LanguageType.JPN => "ゲームを終了しますか？",
        LanguageType.KOR => "게임을 종료하시겠습니까?",
        LanguageType.HL => "Wil je stoppen met het spel?",
        LanguageType.HANT => "是否要退出遊戲?",
        LanguageType.RUS => "Вы хотите выйти из игры?",
        LanguageType.ALB => "هل تريد إنهاء اللعبة؟",
        LanguageType.FLB => "Nais mo bang umalis sa laro?",
        LanguageType.YN => "Bạn có muốn thoát khỏi trò chơi?",
        LanguageType.PTY => "Você quer sair do jogo?",
        LanguageType.YD => "क्या आप खेल छोड़ना चाहते हैं?",
        _ => "Do you want to quit the game?",
    };
}
