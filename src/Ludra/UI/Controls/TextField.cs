/*
 * Holds the text and the caret, a UTF-16 index into it, and changes both through Edit, which also
 * updates the label, the placeholder and the caret box. BeginEditing subscribes to typed text and
 * keys, and holding that subscription is what marks the field as being edited. Enter, a press
 * elsewhere, a lock or disabling the field drops it.
 */
using System.Globalization;

namespace Ludra;

/// <summary>One line of text to type. A click begins the editing; Enter or a press elsewhere ends it.</summary>
public sealed class TextField : Selectable, IPointerClick
{
    IDisposable? keyboard;
    string text = "";
    int caret;
    float editedAt;

    /// <summary>Shows the text: aligned left, not wrapped and not rich.</summary>
    public required Label Label { get; init; }

    /// <summary>A child of the label's box, anchored at its left.</summary>
    public required Box Caret { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public Node? Placeholder { get; init; }

    /// <summary>Limits what can be typed, in characters as a reader counts them.</summary>
    public int MaxLength { get; set; } = 24;

    public string Text { get => text; set => Edit(value, value.Length); }

    bool IsEditing => keyboard is not null;

    protected override bool IsSelected => IsEditing;

    /// <summary>
    /// Steps back over a whole text element, so an "e" with a combining accent, two chars, goes in
    /// one Backspace. At the start of the text it gives 0.
    /// </summary>
    int Previous => StringInfo.ParseCombiningCharacters(text[..caret]).LastOrDefault();
    int Next => caret + StringInfo.GetNextTextElementLength(text, caret);

    public void BeginEditing()
    {
        // A second click while editing must not subscribe again, or each character would go in
        // twice.
        keyboard ??= Disposable.Combine(Input.Typed.Subscribe(Insert), Input.Keys.Subscribe(OnKey));
        Edit(text, text.Length);
    }

    void EndEditing()
    {
        keyboard?.Dispose();
        keyboard = null;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput)
            BeginEditing();
    }

    protected internal override void OnCreate() => Edit(text, caret);

    protected internal override void OnUpdate()
    {
        if (IsEditing && (!AcceptsInput || (Input.PointerWentDown && Input.NodeAt(Input.Pointer)?.IsUnder(Node) != true)))
            EndEditing();
        // The blink restarts at each edit, so the caret stays lit during typing: 0.3 s after an
        // edit it shows, at 0.7 s it is hidden.
        Caret.Active = IsEditing && (Time.UnscaledSinceStart - editedAt) % 1 < 0.6f;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    void Insert(string typed)
    {
        foreach (var rune in typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            var longer = text.Insert(caret, rune.ToString());
            // Counted after the insertion, so that in a full field an accent that joins the letter
            // before it still fits.
            if (new StringInfo(longer).LengthInTextElements <= MaxLength)
                Edit(longer, caret + rune.Utf16SequenceLength);
        }
    }

    void OnKey(Key key)
    {
        if (key == Key.Enter)
            EndEditing();

        var (edited, place) = key switch
        {
            Key.Backspace => (text[..Previous] + text[caret..], Previous),
            Key.Delete => (text[..caret] + text[Next..], caret),
            Key.Left => (text, Previous),
            Key.Right => (text, Next),
            Key.Home => (text, 0),
            Key.End => (text, text.Length),
            _ => (text, caret),
        };
        Edit(edited, place);
    }

    void Edit(string edited, int place)
    {
        (text, caret) = (edited, place);
        // Until then only the fields change; OnCreate calls Edit again to show them.
        if (IsAttached)
        {
            Label.Text = text;
            Placeholder?.Active = text == "";
            Caret.AnchoredPosition = (Label.Advance(text[..caret]), 0);
            editedAt = Time.UnscaledSinceStart;
        }
    }
}
