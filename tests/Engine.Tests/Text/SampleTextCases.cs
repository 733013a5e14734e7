using TwentyFour.Samples;

namespace TwentyFour.Engine.Tests.Text;

public static class SampleTextCases
{
    /// <summary>The quit questions as (language, text) test cases.</summary>
    public static TheoryData<string, string> All()
    {
        var data = new TheoryData<string, string>();
        foreach (var (language, text) in SampleTexts.QuitQuestions) data.Add(language, text);
        return data;
    }
}
