/*
 * Turns a tagged string into consecutive runs of one style, ready to be measured and placed. Parse
 * scans from left to right and gathers plain characters in a buffer; TryTag decides whether a
 * bracketed piece is a tag, and Apply then changes the style state, which is a colour stack, a
 * size stack and a bold depth. The buffer must be flushed before that state changes, since a run
 * takes its style at the moment of the flush. Strip goes through Parse, so both agree on what
 * counts as a tag.
 */
using System.Globalization;
using System.Text;
using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.UI.Typesetting;

/// <summary>A stretch of text in one style.</summary>
public readonly record struct TextRun(string Text, Color Color, float Size, bool Bold);

/// <summary>
/// Reads the tags the game writes in its texts: &lt;color=#rrggbb(aa)&gt;, &lt;size=N&gt; and &lt;b&gt;, each closed by its
/// end tag. Anything else that looks like a tag, or a tag left open or closed twice, is harmless: an unknown
/// tag shows as it is written, and a stray end tag is dropped.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, Color color, float size, bool bold = false)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int boldDepth = bold ? 1 : 0;
        var pending = new StringBuilder();
        // An empty stack stands for the caller's own colour or size, so surplus end tags cannot
        // pop those defaults away. An empty buffer adds no run, so a text made only of tags gives
        // an empty list.
        void Flush()
        {
            if (pending.Length == 0)
                return;
            runs.Add(
                new TextRun(
                    pending.ToString(),
                    colors.Count > 0 ? colors.Peek() : color,
                    sizes.Count > 0 ? sizes.Peek() : size,
                    boldDepth > 0
                )
            );
            pending.Clear();
        }
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), out var tag, out var value))
                {
                    Flush();
                    Apply(tag, value, colors, sizes, ref boldDepth);
                    i = close + 1;
                    continue;
                }
            }
            // A bracket that opens no known tag is kept as text and the scan moves on by just one
            // character, so a real tag directly after a stray bracket is still found.
            pending.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text with every tag that <see cref="Parse"/> understands removed.</summary>
    public static string Strip(string text)
    {
        var builder = new StringBuilder();
        foreach (var run in Parse(text, Color.White, 1f))
            builder.Append(run.Text);
        return builder.ToString();
    }

    /// <summary>
    /// Accepts a tag only if Apply can carry it out: a colour must parse, a size must be a number
    /// above zero, and bold and the end tags must have no value. Names ignore case, and double
    /// quotes around a value are trimmed.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> inside, out string tag, out string? value)
    {
        tag = "";
        value = null;
        int equals = inside.IndexOf('=');
        var name = (equals >= 0 ? inside[..equals] : inside).Trim();
        if (equals >= 0)
            value = inside[(equals + 1)..].Trim().Trim('"').ToString();
        string lowered = name.ToString().ToLowerInvariant();
        bool known = lowered switch
        {
            "color" => value != null && ParseColor(value) != null,
            "size" => value != null
                && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s)
                && s > 0,
            "b" or "/color" or "/size" or "/b" => value == null,
            _ => false,
        };
        if (known)
            tag = lowered;
        return known;
    }

    /// <summary>
    /// Relies on TryTag having accepted the same tag and value, which is why the colour and size
    /// are parsed again here without a check for failure.
    /// </summary>
    private static void Apply(string tag, string? value, Stack<Color> colors, Stack<float> sizes, ref int boldDepth)
    {
        switch (tag)
        {
            case "color":
                colors.Push(ParseColor(value!)!.Value);
                break;
            case "size":
                sizes.Push(float.Parse(value!, CultureInfo.InvariantCulture));
                break;
            case "b":
                boldDepth++;
                break;
            case "/color":
                colors.TryPop(out _);
                break;
            case "/size":
                sizes.TryPop(out _);
                break;
            case "/b":
                boldDepth = Math.Max(0, boldDepth - 1);
                break;
        }
    }

    private static Color? ParseColor(string value)
    {
        switch (value.ToLowerInvariant())
        {
            case "red":
                return new Color(1, 0, 0);
            case "white":
                return Color.White;
            case "yellow":
                return new Color(1, 0.92f, 0.016f);
        }
        // A bad hex value becomes null instead of an exception, so TryTag rejects the tag and the
        // player sees it as written.
        try
        {
            return Color.FromHex(value);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
