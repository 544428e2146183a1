/*
 * Draws the level table as one SVG text, built up in a single StringBuilder that Draw hands to
 * DrawLessons and then to DrawRates. The upper panel takes its data from the curriculum alone, the
 * lower one from the rows passed in, so the two have separate horizontal scales. Shapes that come
 * later in the text are painted over earlier ones, which is why the background goes first and the
 * average line after the dots.
 */
using System.Globalization;
using System.Security;
using System.Text;
using Mirvale.Pack.Catalog;

namespace Mirvale.Tools;

/// <summary>
/// A picture of the level table in two panels: where each thing first comes, over the levels that teach, and the
/// bot's win rate on every level with its running average.
/// </summary>
public static class LevelChart
{
    private const int Width = 1600;
    private const int Left = 60;
    private const int Right = 20;
    private const int LessonsTop = 250;
    private const int RatesTop = 320;
    private const int RatesHeight = 300;
    /// <summary>
    /// The bottom 60 units hold the level numbers, 20 below the lower panel, and the legend, 12
    /// above the edge. With these values the picture is 680 high.
    /// </summary>
    private const int Height = RatesTop + RatesHeight + 60;
    private const int AveragedLevels = 50;

    public static string Draw(IReadOnlyList<LevelRow> rows)
    {
        var svg = new StringBuilder();
        svg.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\"")
           .Append(" font-family=\"sans-serif\" font-size=\"13\">")
           .Append($"<rect width=\"{Width}\" height=\"{Height}\" fill=\"#FFFDF6\"/>");
        DrawLessons(svg);
        DrawRates(svg, rows);
        return svg.Append("</svg>").ToString();
    }

    /// <summary>
    /// Coordinates need a point as the decimal mark whatever the machine's culture: in the polyline
    /// a comma parts x from y, so "60,5,470" would be read as other points. One decimal at most is
    /// kept, so 60.04 becomes "60".
    /// </summary>
    private static string N(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    private static void DrawLessons(StringBuilder svg)
    {
        // The 20 spare levels leave room at the right for the last labels, which slant upwards and
        // to the right from their dots.
        var last = Curriculum.Lessons.Max(lesson => lesson.Level) + 20;
        // Level 1 falls on the left margin. The 1.0 makes the division a floating one; with whole
        // numbers nearly every level would land on the margin too.
        double X(int level) => Left + (level - 1.0) / last * (Width - Left - Right);
        svg.Append($"<text x=\"{Left}\" y=\"24\" font-size=\"18\" fill=\"#6B3D22\">")
           .Append($"What each level from 1 to {last} brings first</text>")
           .Append($"<line x1=\"{Left}\" x2=\"{Width - Right}\" y1=\"{LessonsTop}\" y2=\"{LessonsTop}\"")
           .Append(" stroke=\"#8A5A36\"/>");
        // Lessons too close to be labelled apart share one label.
        var groups = new List<List<Curriculum.Lesson>>();
        // Each lesson is measured against the last one in the open group, not the first, so close
        // lessons chain: at x 100, 110 and 120 all three share a group although the ends are 20
        // apart. This relies on the lessons being listed in rising order of level.
        foreach (var lesson in Curriculum.Lessons)
            if (groups.Count > 0 && X(lesson.Level) - X(groups[^1][^1].Level) < 14) groups[^1].Add(lesson);
            else groups.Add([lesson]);
        foreach (var group in groups)
        {
            var x = N(X(group[0].Level));
            var teaches = string.Join(", ", group.Take(4).Select(lesson => lesson.Teaches));
            // A shared label names four lessons at most and ends in dots if there are more, but
            // its level range runs to the group's last lesson, and each lesson still gets its own
            // dot.
            var label = group.Count == 1
                ? $"{group[0].Level} {group[0].Teaches}"
                : $"{group[0].Level}-{group[^1].Level} {teaches}{(group.Count > 4 ? "..." : "")}";
            foreach (var lesson in group)
                svg.Append($"<circle cx=\"{N(X(lesson.Level))}\" cy=\"{LessonsTop}\" r=\"4\" fill=\"#5CC63A\"/>");
            // The text is moved to its place and then turned, so it pivots on its own start above
            // the group's first dot. The label is escaped because a character such as & in a
            // lesson's text would break the XML.
            svg.Append($"<text transform=\"translate({x} {LessonsTop - 10}) rotate(-55)\"")
               .Append(" fill=\"#2F9638\" font-size=\"12\">")
               .Append(SecurityElement.Escape(label)).Append("</text>");
        }
        foreach (var level in new[] { 1, 100, 200, 300, 400, 500, 600, 700 })
            svg.Append($"<text x=\"{N(X(level))}\" y=\"{LessonsTop + 18}\" text-anchor=\"middle\"")
               .Append($" fill=\"#8A5A36\">{level}</text>");
    }

    private static void DrawRates(StringBuilder svg, IReadOnlyList<LevelRow> rows)
    {
        // An empty table gives 1, which keeps the division in X defined.
        var last = Math.Max(1, rows.Count == 0 ? 1 : rows.Max(row => row.Level));
        double X(double level) => Left + (level - 1) / last * (Width - Left - Right);
        // SVG counts y downwards, so the rate is turned over: 1 lies at 320, 0.5 at 470 and 0 at
        // 620.
        double Y(double rate) => RatesTop + (1 - rate) * RatesHeight;

        svg.Append($"<text x=\"{Left}\" y=\"{RatesTop - 14}\" font-size=\"18\" fill=\"#6B3D22\">")
           .Append($"The bot's win rate on each level, and its average over {AveragedLevels} levels</text>");
        foreach (var rate in new[] { 0.0, 0.25, 0.5, 0.75, 1.0 })
            svg.Append($"<line x1=\"{Left}\" x2=\"{Width - Right}\" y1=\"{N(Y(rate))}\" y2=\"{N(Y(rate))}\"")
               .Append(" stroke=\"#EBCBA0\"/>")
               .Append($"<text x=\"{Left - 8}\" y=\"{N(Y(rate) + 4)}\" text-anchor=\"end\" fill=\"#8A5A36\">")
               .Append($"{rate * 100:0}%</text>");

        var rated = rows.Where(row => row.WinRate is not null).OrderBy(row => row.Level).ToList();
        foreach (var row in rated)
        {
            // Being made by hand is tested first, so such a level stays red wherever it lies. The
            // legend at the end of this method names these colours and must change with them.
            var colour = row.IsHandMade ? "#F5404F" : row.Level > Curriculum.LastLevel ? "#AE5FF5" : "#2FA8F7";
            svg.Append($"<circle cx=\"{N(X(row.Level))}\" cy=\"{N(Y(row.WinRate!.Value))}\" r=\"1.6\"")
               .Append($" fill=\"{colour}\" fill-opacity=\"0.5\"/>");
        }
        // The window is counted in rated rows, not level numbers, so unrated levels leave no hole
        // in it. Row 100 averages rows 75 to 124. At the start the window stays at rows 0 to 49,
        // and at the end it shrinks, to 26 rows for the last one. It holds the row itself, so it
        // is not empty.
        var averaged = rated.Select((row, index) =>
            (row.Level, Rate: rated.Skip(Math.Max(0, index - AveragedLevels / 2)).Take(AveragedLevels)
                .Average(other => other.WinRate!.Value)));
        var points = string.Join(' ', averaged.Select(point => $"{N(X(point.Level))},{N(Y(point.Rate))}"));
        svg.Append($"<polyline fill=\"none\" stroke=\"#6B3D22\" stroke-width=\"2\" points=\"{points}\"/>");

        var ticks = new[] { 1, 500, 1000, 1500, 2000, 2500, 3000, Curriculum.LastEventLevel };
        // Numbers beyond the last level in the table are left out, as they would fall off the
        // right side of the panel.
        foreach (var level in ticks.Where(level => level <= last))
            svg.Append($"<text x=\"{N(X(level))}\" y=\"{RatesTop + RatesHeight + 20}\" text-anchor=\"middle\"")
               .Append($" fill=\"#8A5A36\">{level}</text>");
        svg.Append($"<text x=\"{Left}\" y=\"{Height - 12}\" fill=\"#8A5A36\">")
           .Append("red: made by hand · blue: generated · purple: the event levels</text>");
    }
}
