/*
 * Optional show and hide effects of a ModalDialog, which looks them up by interface on its own
 * node and does without if there are none. Both implementations here play a timeline.
 */
using Oskary.Infrastructure.Extensions;

namespace Oskary.App.UI;

public interface IShowModalDialogAnimation
{
    Task ShowDialogWithAnimation(CancellationToken cancellationToken);
}

public interface IHideModalDialogAnimation
{
    Task HideDialogWithAnimation(CancellationToken cancellationToken);
}

public sealed class ShowModalDialogUsingTimeline : Component, IShowModalDialogAnimation
{
    public required TimelinePlayer Timeline { get; init; }

    public Task ShowDialogWithAnimation(CancellationToken cancellationToken) => Timeline.PlayAsync(cancellationToken);
}

public sealed class HideModalDialogUsingTimeline : Component, IHideModalDialogAnimation
{
    public required TimelinePlayer Timeline { get; init; }

    /// <summary>
    /// The dialog switches its content off once this task completes, so it has to last as long as
    /// the effect.
    /// </summary>
    public Task HideDialogWithAnimation(CancellationToken cancellationToken) => Timeline.PlayAsync(cancellationToken);
}
