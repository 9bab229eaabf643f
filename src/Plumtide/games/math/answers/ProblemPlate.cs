using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>
/// The card behind a problem display. It is as wide as the whole problem from the first character on, so that typing does not
/// shift the line, and it has a hollow under everything that is asked for.
/// </summary>
public sealed class ProblemPlate : Component
{
    const float Margin = 76;
    const float HollowMargin = 17;
    const float Eagerness = 18;

    (string Problem, string Whole) laidOut = ("", "");
    float width;

    public required ProblemDisplay Display { get; init; }

    /// <summary>As many as a problem can have unknowns.</summary>
    public required IReadOnlyList<Box> Hollows { get; init; }

    /// <summary>The question mark that stands in for an answer not yet given.</summary>
    public required Label Placeholder { get; init; }

    Label Line => Display.ProblemText;

    protected override void OnLateUpdate()
    {
        // While a problem is typed its letters change but not its measure, which takes shaping the text again.
        var (problem, shown) = (Display.ProblemValue, Line.PlainText);
        (string Problem, string Whole) now = (problem, shown.Length > problem.Length ? shown : problem);
        if (now != laidOut)
            LayOut((laidOut = now).Problem, now.Whole);

        var size = this.Box.Size;
        if (width > 0 && MathF.Abs(width - size.X) > 0.5f)
            this.Box.Size = (float.Lerp(size.X, width, MathF.Min(1, Eagerness * Time.UnscaledDelta)), size.Y);
    }

    void LayOut(string problem, string whole)
    {
        var question = problem.TrimEnd();
        var asksResult = question.EndsWith('=');
        var isAwaited = asksResult && whole.TrimEnd() == question;

        // Any digit will do to measure the room for one.
        if (isAwaited)
            whole = $"{question} 0";
        (int From, int To)[] unknowns = asksResult
            ? [(question.Length + 1, whole.Length)]
            : [.. whole.Index().Where(letter => letter.Item == '?').Select(letter => (letter.Index, letter.Index + 1))];

        width = Line.Advance(whole) + 2 * Margin;
        foreach (var (index, hollow) in Hollows.Index())
        {
            hollow.Active = index < unknowns.Length;
            if (!hollow.Active)
                continue;

            var (left, right) = (Line.Advance(whole[..unknowns[index].From]), Line.Advance(whole[..unknowns[index].To]));
            hollow.Size = (right - left + 2 * HollowMargin, hollow.Size.Y);
            hollow.AnchoredPosition = (Margin + (left + right) / 2, 0);
        }
        Placeholder.Enabled = isAwaited;
    }

    /// <summary>A display on its plate, which grows to either side of where it is put.</summary>
    public static ProblemDisplay Create(float fontSize = 124)
    {
        const float room = 1600;
        var plate = Kit.Panel((620, fontSize * 1.6f));
        plate.Name = nameof(ProblemPlate);
        Box[] hollows = [Hollow(), Hollow()];
        var line = plate.Spawn(Kit.PlainText("", fontSize, (room, fontSize * 1.5f)), at: (Margin + room / 2, 0), Anchors.Left);
        (line.Node.Name, line.Align, line.Wrap, line.AutoSize) = ("Problem", TextAlign.Left, false, false);

        var display = plate.Attach(new ProblemDisplay { ProblemText = line });
        var mark = hollows[0].Spawn(Kit.PlainText("?", fontSize * 0.8f, (fontSize, fontSize * 1.2f), Palette.Plum.Base));
        plate.Attach(new ProblemPlate { Display = display, Hollows = hollows, Placeholder = mark });
        return display;

        Box Hollow()
        {
            var hollow = plate.Add(Kit.Well((fontSize, fontSize * 1.06f), radius: 26), Vec2.Zero, Anchors.Left);
            hollow.Active = false;
            return hollow;
        }
    }
}
