/*
 * Turns win rates into the text of an SVG. Draw drops side levels, sorts the rest and cuts them
 * into strips, then gives each strip a translated group in which AddAxes draws the guides and
 * labels before the curve goes on top. Within a group, x is the place in the strip times the level
 * width, and y runs down from a rate of 1 at the top.
 */
using System.Text;

namespace Cubby.Dev;

/// <summary>The bot's win rate by main level, as an SVG of strips of two hundred levels.</summary>
static class DifficultyChart
{
    const int LevelsPerStrip = 200;
    const int LevelWidth = 5;
    const int StripHeight = 100;
    const int Margin = 40;
    const int Pitch = StripHeight + Margin;

    static readonly int[] GuidePercents = [15, 30, 85];

    public static string Draw(IReadOnlyDictionary<LevelId, double> rates)
    {
        // Taking one off first puts levels 1 to 200 in strip 0 and 201 in strip 1. Strips with no
        // levels are left out.
        var strips = rates
            .Where(rate => !rate.Key.IsSide)
            .OrderBy(rate => rate.Key.Index)
            .GroupBy(rate => (rate.Key.Index - 1) / LevelsPerStrip)
            .ToArray();
        var (width, height) = (LevelsPerStrip * LevelWidth + 2 * Margin, strips.Length * Pitch + Margin);
        var svg = new StringBuilder();
        svg.AppendLine(
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" font-family="sans-serif" font-size="11">"""
        );
        svg.AppendLine($"""<rect width="{width}" height="{height}" fill="#fffaf0"/>""");
        foreach (var (index, strip) in strips.Index())
        {
            // The position counts the strips present while the labels use the strip's key, so a
            // missing strip leaves no blank space.
            svg.AppendLine($"""<g transform="translate({Margin} {Margin / 2 + index * Pitch})">""");
            AddAxes(svg, firstLevel: strip.Key * LevelsPerStrip);
            // Level 201 at a rate of 0.85 gives x = (201 - 200) * 5 = 5 and y = 100 * 0.15 = 15.
            var points = strip.Select(rate =>
                $"{(rate.Key.Index - strip.Key * LevelsPerStrip) * LevelWidth},{StripHeight * (1 - rate.Value):0}"
            );
            svg.AppendLine(
                $"""<polyline fill="none" stroke="#1f9aa0" stroke-width="1.5" points="{string.Join(' ', points)}"/></g>"""
            );
        }
        return svg.AppendLine("</svg>").ToString();
    }

    static void AddAxes(StringBuilder svg, int firstLevel)
    {
        const int labelEvery = 20;
        foreach (var percent in GuidePercents)
        {
            var y = StripHeight - percent * StripHeight / 100;
            svg.AppendLine(
                $"""<path d="M0 {y}h{LevelsPerStrip * LevelWidth}" stroke="#e9c592"/><text x="-32" y="{y + 4}">{percent}%</text>"""
            );
        }
        for (var level = labelEvery; level <= LevelsPerStrip; level += labelEvery)
            svg.AppendLine(
                $"""<text x="{level * LevelWidth}" y="{StripHeight + 14}" text-anchor="middle">{firstLevel + level}</text>"""
            );
    }
}
