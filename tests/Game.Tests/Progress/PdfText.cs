using System.Diagnostics;

namespace TwentyFour.Game.Tests.Progress;

/// <summary>The text of a PDF as poppler's pdftotext reads it, page by page in reading layout.</summary>
internal static class PdfText
{
    public static string? Unavailable { get; } = Find();

    public static string Read(string pdf)
    {
        var start = new ProcessStartInfo("pdftotext") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-layout", pdf, "-" }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return text;
    }

    private static string? Find()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, "pdftotext")))
            ? null
            : "pdftotext (poppler-utils) is not installed";
    }
}

/// <summary>A test that reads a PDF's text back; skipped, saying why, without pdftotext.</summary>
public sealed class PdfTextFactAttribute : FactAttribute
{
    public PdfTextFactAttribute()
    {
        if (PdfText.Unavailable is { } why) Skip = $"PDF text test skipped: {why}.";
    }
}
