namespace TwentyFour.Samples;

/// <summary>The quit question in each of the twelve languages: every script the game shows.</summary>
public static class SampleTexts
{
    public static readonly (string Language, string Text)[] QuitQuestions =
    [
        ("CN", "是否要退出游戏?"),
        ("EN", "Do you want to quit the game?"),
        ("JPN", "ゲームを終了しますか？"),
        ("KOR", "게임을 종료하시겠습니까?"),
        ("HL", "Wil je stoppen met het spel?"),
        ("HANT", "是否要退出遊戲?"),
        ("RUS", "Вы хотите выйти из игры?"),
        ("ALB", "هل تريد إنهاء اللعبة؟"),
        ("FLB", "Nais mo bang umalis sa laro?"),
        ("YN", "Bạn có muốn thoát khỏi trò chơi?"),
        ("PTY", "Você quer sair do jogo?"),
        ("YD", "क्या आप खेल छोड़ना चाहते हैं?"),
    ];
}
