namespace TwentyFour.Engine.Tests.Text;

public static partial class SampleTexts
{
    /// <summary>The quit questions as (language, text) test cases.</summary>
    public static TheoryData<string, string> All()
    {
        var data = new TheoryData<string, string>();
        foreach (var (language, text) in QuitQuestions) data.Add(language, text);
        return data;
    }
}
