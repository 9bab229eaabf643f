namespace Ludra;

/// <summary>A control that shows one of its options and, when clicked, a list of all.</summary>
public sealed class Dropdown : Selectable, IPointerClick
{
    readonly Subject<int> changed = new();
    int index;
    Node? list;

    public required Label Caption { get; init; }

    /// <summary>Builds the open list, which ends by calling <see cref="Choose"/> or <see cref="Close"/>.</summary>
    public required Func<Dropdown, Node> ListTemplate { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            index = Clamp(index);
            Close();
            ShowValue();
        }
    } = [];

    /// <summary>The index of the chosen option, kept within the options. Setting another notifies.</summary>
    public int Value
    {
        get => index;
        set
        {
            if (Clamp(value) == index)
                return;

            index = Clamp(value);
            ShowValue();
            changed.OnNext(index);
        }
    }

    public Observable<int> Changed => changed;

    public bool IsOpen => list.IsAlive();

    public void Choose(int option)
    {
        Close();
        Value = option;
    }

    public void Close() => list?.Destroy();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput && !IsOpen && Options.Count > 0)
            list = Node.Add(ListTemplate(this));
    }

    protected internal override void OnCreate() => ShowValue();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    int Clamp(int option) => Math.Clamp(option, 0, Math.Max(0, Options.Count - 1));

    // An object initialiser may set the options before the caption.
    void ShowValue() => Caption?.Text = Options.ElementAtOrDefault(index) ?? "";
}
