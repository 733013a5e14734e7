/*
 * Runs the text-fit check over the shipped assets at three text scales and fails with a line for
 * each label that needs more room than its box.
 */
using TwentyFour.Game.Tests.Data;
using TwentyFour.TextFit;

namespace TwentyFour.Game.Tests.Localisation;

public sealed class TextFitTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    public void Every_label_of_every_window_template_fits_its_box_in_every_language_at_every_text_size(float textScale)
    {
        var report = TextFitCheck.Run(ShippedAssets.Root, textScale);

        Assert.Contains("UI/mainpanel", report.Templates);
        // Keeps a run that measured almost nothing from passing: 10 templates need at least 121
        // labels.
        Assert.True(report.Labels > report.Templates.Count * 12, $"only {report.Labels} labels measured");
        Assert.Empty(report.Failures);
        Assert.True(report.Misfits.Count == 0, "labels that do not fit (run tools/TextFit for the table):\n"
            + string.Join("\n", report.Misfits.Select(m => $"{m.Template} {m.Language} {m.Label}: \"{m.Text}\" needs {m.Needed} in {m.Box}{(m.Under is null ? "" : " under " + m.Under)}")));
    }
}
