/*
 * Runs TextFitCheck on a repository's assets folder and prints a summary, a table of the misfits
 * and the openings that failed. The exit code is 0 when both lists are empty, 1 when either has an
 * entry, and 2 when there is no assets/UI folder and nothing was checked.
 */
using System.Globalization;
using TwentyFour.TextFit;

// Usage: dotnet run --project tools/TextFit [repository root]; the default is the current folder.
var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
var assets = Path.Combine(root, "assets");
// Tested first because TextFitCheck enumerates this folder and would throw if it were missing.
if (!Directory.Exists(Path.Combine(assets, "UI")))
{
    Console.Error.WriteLine($"'{Path.GetFullPath(root)}' is not the repository root (no assets/UI); run from the root or pass it.");
    return 2;
}
var report = TextFitCheck.Run(Path.GetFullPath(assets));
Console.WriteLine($"{report.Templates.Count} templates in 12 languages, {report.Labels} labels measured: {report.Misfits.Count} do not fit or run under a button, {report.Failures.Count} openings failed.");
if (report.Misfits.Count > 0)
{
    Console.WriteLine();
    Console.WriteLine($"{"template",-28} {"lang",-5} {"size",5} {"box",11} {"needs",11}  label: text");
    foreach (var m in report.Misfits)
    {
        // Joined into one string first, so that a size such as 300x80 is padded as a single
        // 11-character column.
        var box = string.Create(CultureInfo.InvariantCulture, $"{m.Box.X:0}x{m.Box.Y:0}");
        var needs = string.Create(CultureInfo.InvariantCulture, $"{m.Needed.X:0}x{m.Needed.Y:0}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{m.Template,-28} {m.Language,-5} {m.FontSize,5:0} {box,11} {needs,11}  {m.Label}: {m.Text.Replace('\n', ' ')}{(m.Under is null ? "" : "  (under " + m.Under + ")")}"));
    }
}
foreach (var failure in report.Failures) Console.WriteLine("could not open " + failure);
return report.Misfits.Count == 0 && report.Failures.Count == 0 ? 0 : 1;
