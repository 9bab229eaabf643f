using Oskary.App.UI;

namespace Vantolo.Plumtide.Tasks;

/// <summary>On to the next level, or back to the map when there is none.</summary>
public sealed class CompletedTaskDialogResult_GoForward : IDialogResult;

/// <summary>Back to the levels map.</summary>
public sealed class CompletedTaskDialogResult_GoToHome : IDialogResult;

/// <summary>Back to the levels map, as <see cref="CompletedTaskDialogResult_GoToHome"/>.</summary>
public sealed class CompletedTaskDialogResult_GoToTaskTips : IDialogResult;

/// <summary>The same level again.</summary>
public sealed class CompletedTaskDialogResult_Restart : IDialogResult;
