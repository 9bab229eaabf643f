/*
 * Jumps to either end of a scroll view, whose vertical position is 1 at the start.
 */
namespace Vantolo.Plumtide.World;

public static class ScrollRectExtensions
{
    public static void ScrollToStart(this ScrollView scrollRect) => scrollRect.NormalizedPosition = (0, 1);
    public static void ScrollToEnd(this ScrollView scrollRect) => scrollRect.NormalizedPosition = (0, 0);
}
