using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Ludra;

/// <summary>How a stretch of text differs from the rest of its label.</summary>
readonly record struct TextStyle(bool Bold, bool Underlined, SKColor? Color);

/// <summary>Reads the tags <c>b</c>, <c>u</c> and <c>color=#RRGGBB</c>. Anything else in angle brackets is text.</summary>
static partial class Markup
{
    /// <summary>The text without its tags, and the style of each of its characters.</summary>
    public static (string Text, TextStyle[] Styles) Parse(string source)
    {
        var text = new StringBuilder();
        var styles = new List<TextStyle>();
        var colors = new Stack<SKColor?>();
        var style = default(TextStyle);
        var next = 0;
        foreach (Match tag in Tag().Matches(source))
        {
            Take(tag.Index);
            next += tag.Length;
            if (tag.Groups["rgb"].Success) colors.Push(style.Color);
            style = tag.Value switch
            {
                "<b>" or "</b>" => style with { Bold = tag.Value == "<b>" },
                "<u>" or "</u>" => style with { Underlined = tag.Value == "<u>" },
                "</color>" => style with { Color = colors.TryPop(out var outer) ? outer : null },
                _ => style with { Color = SKColor.Parse(tag.Groups["rgb"].Value) },
            };
        }
        Take(source.Length);
        return (text.ToString(), [.. styles]);

        void Take(int end)
        {
            text.Append(source, next, end - next);
            styles.AddRange(Enumerable.Repeat(style, end - next));
            next = end;
        }
    }

    public static string Strip(string source) => Tag().Replace(source, "");

    [GeneratedRegex("</?[bu]>|</color>|<color=(?<rgb>#[0-9A-Fa-f]{6})>")]
    private static partial Regex Tag();
}
