namespace Vantolo.Plumtide.Rating;

/// <summary>Carries out a request to rate the game.</summary>
public interface IRateUs
{
    Task RequestReview(RateUsDialogType dialogType, string context);
}

/// <summary>Counts this run's results, and asks for a rating only when the child is doing well and the schedule allows.</summary>
public sealed class RateUsRequestsManager : Component
{
    const int RequiredNumberOfCompletedTasks = 7;
    const int RequiredNumberOfSuccessfulTasksInARow = 3;

    static readonly PerRun<RateUsRequestsManager?> instance = new();

    int numberOfCompletedTasks;
    int numberOfSuccessfulTasksInARow;

    /// <summary>The first manager that is still there, if any.</summary>
    public static RateUsRequestsManager? Instance => instance.Value is { IsDestroyed: false } manager ? manager : null;

    public required IRateUs RateUs { get; init; }

    bool RateUsRequired =>
        numberOfCompletedTasks > RequiredNumberOfCompletedTasks
        && numberOfSuccessfulTasksInARow >= RequiredNumberOfSuccessfulTasksInARow;

    public void UpdateCompletedTasks(LevelCompletionStatus status)
    {
        numberOfSuccessfulTasksInARow = status switch
        {
            LevelCompletionStatus.Failed => 0,
            LevelCompletionStatus.Interrupted => numberOfSuccessfulTasksInARow,
            LevelCompletionStatus.Completed => numberOfSuccessfulTasksInARow + 1,
            _ => throw new NotSupportedException($"{nameof(LevelCompletionStatus)} {status} is not supported"),
        };
        numberOfCompletedTasks++;
    }

    /// <summary>Makes the next request of the schedule, if one is due.</summary>
    public async Task RequestRateUs()
    {
        if (!RateUsRequired)
            return;
        var (number, now) = (RateUsUserPreferences.LastRequestNumber + 1, Time.UtcNow);
        var request = RateUsConfig.Config.ConfigItems.SingleOrDefault(item => item.RequestNumber == number);
        if (request is null || now - RateUsUserPreferences.LastRequestDate < request.TimeSinceLastRequest)
            return;

        // Stored first, so that the request counts even if the game is left while its dialog is open.
        RateUsUserPreferences.LastRequestNumber = number;
        RateUsUserPreferences.LastRequestDate = now;
        await RateUs.RequestReview(request.DialogType, nameof(RateUsRequestsManager));
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            instance.Value = this;
        else
            Node.Destroy();
    }
}
