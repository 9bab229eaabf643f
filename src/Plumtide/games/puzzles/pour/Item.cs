namespace Vantolo.Tasks.Pour;

/// <summary>Whatever a dragged jar can be offered to: it shows whether the jar could go there.</summary>
#pragma warning disable IDE1006 // The names are the other way round by long habit: the interface is Item, the base IItem.
public interface Item
{
    void Highlight(Jar jar, bool highlight);
}

/// <summary>The base of the jars, the crane and the hatch.</summary>
public abstract class IItem : ReactiveBaseComponent, Item
#pragma warning restore IDE1006
{
    public abstract void Highlight(Jar jar, bool highlight);
}
