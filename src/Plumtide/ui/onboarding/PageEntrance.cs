using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Questionnaire;

/// <summary>Brings a page in: its cards pop up in turn, and the unicorn greets it and is glad of each choice.</summary>
sealed class PageEntrance : BaseComponent
{
    const float Seconds = 0.35f;

    public required CanvasGroup Page { get; init; }
    public required Node Bubble { get; init; }
    public required Rig Unicorn { get; init; }
    public required string Greeting { get; init; }

    protected override async Task OnActivate()
    {
        Act(Greeting);
        PopIn(Bubble, delay: 0.1f);
        foreach (var (index, item) in Node.Subtree().SelectMany(node => node.GetAll<ToggleItem>()).Index())
        {
            PopIn(item.Node, delay: index * 0.04f);
            item.Toggle.Changed.Where(isOn => isOn).Subscribe(_ => Act(UnicornMoves.WinClap))
                .RegisterTo(DeactivateCancellationToken);
        }

        // Every page has Next in the same place, so the second half of a double tap would turn this one unread.
        Page.Interactable = false;
        await Wait.Seconds(Seconds, DeactivateCancellationToken);
        Page.Interactable = true;
        Node.GetInChildren<TextField>()?.BeginEditing();
    }

    static void PopIn(Node node, float delay)
    {
        node.Scale = 0;
        node.ScaleTo(1, Seconds).Ease(Ease.OutBack).Delay(delay);
    }

    void Act(string move)
    {
        Unicorn.Play(1, move);
        Unicorn.Queue(1, UnicornMoves.Idle, loop: true);
    }
}
