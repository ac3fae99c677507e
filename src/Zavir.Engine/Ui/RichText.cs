/*
 * Parses label markup in one left-to-right pass that yields styled runs. Parse gathers plain
 * characters in a buffer and hands each candidate tag to TryApplyTag, which changes the open-style
 * state: depth counters for bold and italic, stacks for colour and size. A run takes its style
 * from that state when the buffer is flushed, so text must be flushed before the state changes.
 * Tags still open at the end simply apply to the remaining text.
 */
using System.Globalization;
using System.Text;
using Zavir.Engine.Content;

namespace Zavir.Engine.Ui;

/// <summary>
/// Splits a label's text into runs by its tags: &lt;b&gt;, &lt;i&gt;, &lt;color=#hex or name&gt; and
/// &lt;size=N&gt;, each closed by its &lt;/tag&gt;. Tags nest; anything that is not a known tag is text.
/// Line breaks become runs of their own.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Colour> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Colour.Black,
        ["white"] = Colour.White,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 0.5f, 0),
        ["lime"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 0.92f, 0.016f),
        ["orange"] = new(1, 0.65f, 0),
        ["cyan"] = new(0, 1, 1),
        ["magenta"] = new(1, 0, 1),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["brown"] = new(0.65f, 0.16f, 0.16f),
        ["purple"] = new(0.5f, 0, 0.5f),
    };

    public static List<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        // Depths rather than flags: in <b><b>x</b>y</b> the y is still bold, since the first
        // closing tag only lowers the depth to 1.
        var bold = 0;
        var italic = 0;
        var colours = new Stack<Colour>();
        var sizes = new Stack<float>();
        var pending = new StringBuilder();

        void Flush()
        {
            // Adjacent tags leave nothing pending, so no empty run is added.
            if (pending.Length == 0) return;
            runs.Add(new RichTextRun(pending.ToString(), bold > 0, italic > 0,
                colours.Count > 0 ? colours.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null));
            pending.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Flush();
                // The break carries no style of its own, but the open tags stay in force for the
                // next line.
                runs.Add(new RichTextRun("\n", false, false, null, null));
                i++;
                continue;
            }
            if (c == '<')
            {
                var end = text.IndexOf('>', i + 1);
                // On refusal the '<' alone is kept as text and scanning resumes at the next
                // character, so in <<b> the first '<' is shown and <b> still applies.
                if (end > i && TryApplyTag(text.AsSpan(i + 1, end - i - 1), Flush, ref bold, ref italic, colours, sizes))
                {
                    i = end + 1;
                    continue;
                }
            }
            pending.Append(c);
            i++;
        }
        Flush();
        return runs;
    }

    static bool TryApplyTag(ReadOnlySpan<char> tag, Action flush, ref int bold, ref int italic, Stack<Colour> colours, Stack<float> sizes)
    {
        var closing = tag.StartsWith("/");
        if (closing) tag = tag[1..];
        var equals = tag.IndexOf('=');
        var name = (equals < 0 ? tag : tag[..equals]).Trim();
        // Surrounding quotes are dropped, so size="20" gives 20.
        var argument = equals < 0 ? ReadOnlySpan<char>.Empty : tag[(equals + 1)..].Trim().Trim('"');
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && equals < 0)
        {
            if (closing && bold == 0) return false;
            flush();
            bold += closing ? -1 : 1;
            return true;
        }
        if (name.Equals("i", StringComparison.OrdinalIgnoreCase) && equals < 0)
        {
            if (closing && italic == 0) return false;
            flush();
            italic += closing ? -1 : 1;
            return true;
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase) || name.Equals("colour", StringComparison.OrdinalIgnoreCase))
        {
            // Closes the innermost open colour, bringing back the one beneath it.
            if (closing) return Pop(colours, flush);
            if (!TryColour(argument.ToString(), out var colour)) return false;
            flush();
            colours.Push(colour);
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (closing) return Pop(sizes, flush);
            // Written as !(size > 0) so that NaN is refused along with zero and negative sizes.
            if (!float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0)) return false;
            flush();
            sizes.Push(size);
            return true;
        }
        return false;
    }

    static bool Pop<T>(Stack<T> stack, Action flush)
    {
        // With nothing open to close, false makes the caller show the closing tag as text.
        if (stack.Count == 0) return false;
        flush();
        stack.Pop();
        return true;
    }

    static bool TryColour(string text, out Colour colour)
    {
        if (Colour.TryParse(text, out colour)) return true;
        // Short form: each digit is doubled, so #f80 is read as #ff8800.
        if (text.Length == 4 && text[0] == '#')
            return Colour.TryParse($"#{text[1]}{text[1]}{text[2]}{text[2]}{text[3]}{text[3]}", out colour);
        return Named.TryGetValue(text, out colour);
    }
}
