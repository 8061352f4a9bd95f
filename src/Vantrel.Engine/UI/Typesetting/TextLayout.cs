using SkiaSharp;

namespace Vantrel.Engine.UI.Typesetting;

/// <summary>A stretch of one run placed on a line, x from the line's start, in canvas units.</summary>
public readonly record struct PlacedRun(TextRun Run, float X, float Width);

/// <summary>One laid-out line: its runs, its width, its height and its baseline from its top.</summary>
public sealed record TextLine(IReadOnlyList<PlacedRun> Runs, float Width, float Height, float Baseline);

/// <summary>Lines of text at a scale (1 = the sizes asked for).</summary>
public sealed record LaidOutText(IReadOnlyList<TextLine> Lines, float Scale)
{
    public float Width => Lines.Count == 0 ? 0f : Lines.Max(line => line.Width);

    public float Height => Lines.Sum(line => line.Height);
}

/// <summary>Breaks runs into lines within a width, and finds the largest scale at which they fit a box.</summary>
public static class TextLayout
{
    /// <summary>Line height as a multiple of the largest size on the line.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>
    /// The largest scale, at most 1, at which the text fits the box without breaking a word, and whose smallest
    /// size is not under <paramref name="minSize"/>; at that floor, words break where they must.
    /// </summary>
    public static LaidOutText Fit(IReadOnlyList<TextRun> runs, float width, float height, bool wrap, float minSize)
    {
        var full = Lay(runs, width, wrap, 1f, breakWords: false);
        if (Fits(full, width, height))
            return full;
        float smallest = runs.Count == 0 ? minSize : runs.Min(run => run.Size);
        float floor = MathF.Min(1f, minSize / MathF.Max(smallest, 0.01f));
        var atFloor = Lay(runs, width, wrap, floor, breakWords: false);
        if (!Fits(atFloor, width, height))
            return Lay(runs, width, wrap, floor, breakWords: wrap);
        float low = floor,
            high = 1f;
        var best = atFloor;
        for (int i = 0; i < 12; i++)
        {
            float middle = (low + high) / 2f;
            var tried = Lay(runs, width, wrap, middle, breakWords: false);
            if (Fits(tried, width, height))
            {
                low = middle;
                best = tried;
            }
            else
            {
                high = middle;
            }
        }
        return best;
    }

    private static bool Fits(LaidOutText text, float width, float height) =>
        text.Height <= height && text.Width <= width;

    /// <summary>Lays the runs out at a scale, breaking lines at spaces (and inside words when asked) to stay within the width.</summary>
    public static LaidOutText Lay(
        IReadOnlyList<TextRun> runs,
        float width,
        bool wrap,
        float scale,
        bool breakWords = true
    )
    {
        var fonts = UiFonts.Current;
        var lines = new List<TextLine>();
        var line = new List<PlacedRun>();
        float x = 0f,
            pendingSpace = 0f;
        TextRun? lastStyle = null;
        var word = new List<TextRun>();

        void EndLine()
        {
            lines.Add(Close(line, x, lastStyle, scale));
            line = [];
            x = 0f;
            pendingSpace = 0f;
        }

        void PlaceWord()
        {
            if (word.Count == 0)
                return;
            float wordWidth = word.Sum(part => Measure(fonts, part, scale));
            if (wrap && line.Count > 0 && x + pendingSpace + wordWidth > width)
                EndLine();
            if (wrap && breakWords && wordWidth > width)
            {
                foreach (var part in word)
                {
                    foreach (char c in part.Text)
                    {
                        var piece = part with { Text = c.ToString() };
                        float w = Measure(fonts, piece, scale);
                        if (line.Count > 0 && x + pendingSpace + w > width)
                            EndLine();
                        line.Add(new PlacedRun(piece, x + pendingSpace, w));
                        x += pendingSpace + w;
                        pendingSpace = 0f;
                    }
                }
            }
            else
            {
                x += pendingSpace;
                pendingSpace = 0f;
                foreach (var part in word)
                {
                    float w = Measure(fonts, part, scale);
                    line.Add(new PlacedRun(part, x, w));
                    x += w;
                }
            }
            word.Clear();
        }

        foreach (var run in runs)
        {
            lastStyle = run;
            int start = 0;
            for (int i = 0; i <= run.Text.Length; i++)
            {
                bool end = i == run.Text.Length;
                char c = end ? '\0' : run.Text[i];
                if (!end && c != ' ' && c != '\n')
                    continue;
                if (i > start)
                    word.Add(run with { Text = run.Text[start..i] });
                start = i + 1;
                if (end)
                    break;
                PlaceWord();
                if (c == '\n')
                    EndLine();
                else
                    pendingSpace += Measure(fonts, run with { Text = " " }, scale);
            }
        }
        PlaceWord();
        if (line.Count > 0 || lines.Count == 0 || x > 0)
            EndLine();
        return new LaidOutText(lines, scale);
    }

    private static TextLine Close(List<PlacedRun> runs, float width, TextRun? style, float scale)
    {
        float ascent = 0f,
            descent = 0f,
            largest = 0f;
        if (runs.Count == 0 && style != null)
            runs = [new PlacedRun(style.Value with { Text = "" }, 0, 0)];
        foreach (var placed in runs)
        {
            using var font = MakeFont(UiFonts.Current, placed.Run, scale);
            var metrics = font.Metrics;
            ascent = MathF.Max(ascent, -metrics.Ascent);
            descent = MathF.Max(descent, metrics.Descent);
            largest = MathF.Max(largest, placed.Run.Size * scale);
        }
        float height = MathF.Max(largest * LineSpacing, ascent + descent);
        float baseline = (height - ascent - descent) / 2f + ascent;
        var kept = runs.Where(placed => placed.Run.Text.Length > 0).ToList();
        return new TextLine(kept, width, height, baseline);
    }

    internal static SKFont MakeFont(UiFonts fonts, TextRun run, float scale) =>
        new(fonts.Face(run.Bold), run.Size * scale)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
        };

    private static float Measure(UiFonts fonts, TextRun run, float scale)
    {
        using var font = MakeFont(fonts, run, scale);
        return font.MeasureText(run.Text);
    }
}
