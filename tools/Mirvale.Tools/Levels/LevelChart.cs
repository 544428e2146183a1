using System.Globalization;
using System.Security;
using System.Text;
using Mirvale.Pack.Catalog;

namespace Mirvale.Tools;

/// <summary>A picture of the level table: the bot's win rate over the level numbers, and where each thing first comes.</summary>
public static class LevelChart
{
    private const int Width = 1600;
    private const int Height = 520;
    private const int Left = 60;
    private const int Top = 150;
    private const int PlotHeight = 320;

    public static string Draw(IReadOnlyList<LevelRow> rows)
    {
        var last = Math.Max(1, rows.Count == 0 ? 1 : rows.Max(row => row.Level));
        double X(double level) => Left + (level - 1) / last * (Width - Left - 20);
        double Y(double rate) => Top + (1 - rate) * PlotHeight;
        string N(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);

        var svg = new StringBuilder();
        svg.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" font-family=\"sans-serif\" font-size=\"13\">");
        svg.Append($"<rect width=\"{Width}\" height=\"{Height}\" fill=\"#FFFDF6\"/>");
        svg.Append($"<text x=\"{Left}\" y=\"28\" font-size=\"18\" fill=\"#6B3D22\">The bot's win rate on each level, with the first level of each thing</text>");
        foreach (var rate in new[] { 0.0, 0.25, 0.5, 0.75, 1.0 })
            svg.Append($"<line x1=\"{Left}\" x2=\"{Width - 20}\" y1=\"{N(Y(rate))}\" y2=\"{N(Y(rate))}\" stroke=\"#EBCBA0\"/>")
               .Append($"<text x=\"{Left - 8}\" y=\"{N(Y(rate) + 4)}\" text-anchor=\"end\" fill=\"#8A5A36\">{rate * 100:0}%</text>");

        foreach (var row in rows.Where(row => row.WinRate is not null))
        {
            var colour = row.IsHandMade ? "#F5404F" : row.Level > Curriculum.LastLevel ? "#AE5FF5" : "#2FA8F7";
            svg.Append($"<circle cx=\"{N(X(row.Level))}\" cy=\"{N(Y(row.WinRate!.Value))}\" r=\"1.6\" fill=\"{colour}\" fill-opacity=\"0.6\"/>");
        }

        foreach (var (lesson, index) in Curriculum.Lessons.Select((lesson, index) => (lesson, index)))
        {
            var x = N(X(lesson.Level));
            var labelY = 50 + index % 6 * 16;
            svg.Append($"<line x1=\"{x}\" x2=\"{x}\" y1=\"{labelY + 3}\" y2=\"{Top + PlotHeight}\" stroke=\"#5CC63A\" stroke-opacity=\"0.5\"/>")
               .Append($"<text x=\"{x}\" y=\"{labelY}\" fill=\"#2F9638\" font-size=\"11\">{SecurityElement.Escape($"{lesson.Level} {lesson.Teaches}")}</text>");
        }

        foreach (var level in new[] { 1, 500, 1000, 1500, 2000, 2500, 3000, Curriculum.LastEventLevel }.Where(level => level <= last))
            svg.Append($"<text x=\"{N(X(level))}\" y=\"{Top + PlotHeight + 20}\" text-anchor=\"middle\" fill=\"#8A5A36\">{level}</text>");
        svg.Append($"<text x=\"{Left}\" y=\"{Height - 12}\" fill=\"#8A5A36\">red: made by hand · blue: generated · purple: the event levels</text>");
        return svg.Append("</svg>").ToString();
    }
}
