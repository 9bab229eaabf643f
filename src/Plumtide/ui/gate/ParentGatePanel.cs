/*
 * Runs the year-of-birth check as a loop over one nullable number. Each round redraws the display,
 * tests a complete year, enables the keys that make sense, then waits for a digit, delete or
 * close. A wrong year stays on show in red until a digit is deleted, and only a passing year or
 * the close button ends the challenge with a result while it is not cancelled.
 */
using System.Globalization;
using Oskary.Infrastructure.Extensions;

namespace Oskary.Ravelin.App.UI;

/// <summary>The keypad on which an adult types a year of birth.</summary>
public sealed class ParentGatePanel : Component
{
    public const int MaximumNumberOfDigits = 4;
    public const int NumberOfFullYearsToPassCheck = 18;
    public const int MaximumNumberOfYears = 110;

    const float SecondsToShowTheYear = 0.5f;

    /// <summary>In the order in which they are raced.</summary>
    public enum UserInputResult { AddDigits, DeleteDigit, Close }

    public required Label Display { get; init; }
    public required Button DeleteButton { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>The name of each button's node is its digit.</summary>
    public required IReadOnlyList<Button> DigitButtons { get; init; }

    /// <summary>True once an adult's year is typed; false when the panel is closed.</summary>
    public async Task<bool> ChallengeUser(CancellationToken cancellationToken)
    {
        int? answer = null;
        while (!cancellationToken.IsCancellationRequested)
        {
            var text = answer?.ToString(CultureInfo.InvariantCulture) ?? "";
            Display.Text = text.PadRight(MaximumNumberOfDigits, '-');
            // The length is that of the number, so a leading zero does not count: 0 then 1 shows
            // "1---", and a complete year is at least 1000.
            if (answer is { } year && text.Length == MaximumNumberOfDigits)
            {
                if (CheckAnswerIsCorrect(year))
                {
                    await Wait.Seconds(SecondsToShowTheYear, cancellationToken);
                    return true;
                }
                Display.Color = new(1, 0, 0);
            }

            DeleteButton.Interactable = text.Length > 0;
            // Stopping at four digits keeps the number at 9999 or below.
            DigitButtons.SetInteractable(text.Length < MaximumNumberOfDigits);

            // This task yields the index of the pressed key. The outer race yields only the kind
            // of input, so the task is awaited again below to learn which key it was.
            var digit = Wait.Any(DigitButtons.Select(button => button.NextClick(cancellationToken)));
            var input = await Wait.Any(
                digit, DeleteButtonOnClickAsync(cancellationToken), CloseButtonOnClickAsync(cancellationToken));
            switch ((UserInputResult)input)
            {
                case UserInputResult.AddDigits:
                    answer = (answer ?? 0) * 10 + int.Parse(DigitButtons[await digit].Node.Name, CultureInfo.InvariantCulture);
                    break;
                case UserInputResult.DeleteDigit:
                    Display.Color = Color.White;
                    // Integer division drops the last digit, 1985 to 198; a single digit becomes
                    // null, which brings back the four dashes.
                    answer = answer >= 10 ? answer / 10 : null;
                    break;
                default:
                    return false;
            }
        }
        return false;
    }

    /// <summary>
    /// Compares calendar years, not birthdays. In 2030, 2012 gives 18 and passes, 1921 gives 109
    /// and passes, while 1920 gives 110 and fails, as does a year in the future.
    /// </summary>
    static bool CheckAnswerIsCorrect(int value) =>
        Time.LocalNow.Year - value is >= NumberOfFullYearsToPassCheck and < MaximumNumberOfYears;

    Task DeleteButtonOnClickAsync(CancellationToken token) => DeleteButton.NextClick(token);

    Task CloseButtonOnClickAsync(CancellationToken token) => CloseButton.NextClick(token);
}
