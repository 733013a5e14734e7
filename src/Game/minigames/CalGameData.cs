namespace TwentyFour.Game.MiniGames;

/// <summary>
/// One multiple-choice question. Records are recycled through the plain-object pool, so a record
/// taken from it keeps its old values until its generator overwrites them.
/// </summary>
public sealed class CalGameData
{
    /// <summary>The grade the question was made for.</summary>
    public int hard;

    /// <summary>The options in display order.</summary>
    public List<string> answers = new();

    public int rightIndex;

    /// <summary>The question text, for games that show one.</summary>
    public string askTitle = "";

    /// <summary>The generator's own payload (the right value, a picture description).</summary>
    public object? ext;

    /// <summary>Drawn with the question, for the pictures a board deals it: two players shown one
    /// question see the same pictures.</summary>
    public int pictureSeed;
}
