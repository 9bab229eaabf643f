namespace Oskary.App.UI;

/// <summary>How a dialog ended. Results are told apart by their class alone.</summary>
public interface IDialogResult;

public class DialogResult_OK : IDialogResult;

public class DialogResult_Cancel : IDialogResult;

/// <summary>OK with something entered. It does not count as a plain OK.</summary>
public sealed class DialogResult_OkWithValue<T>(T value) : IDialogResult
{
    public T Value => value;
}

public static class DialogResult
{
    public static IDialogResult Ok { get; } = new DialogResult_OK();
    public static IDialogResult Cancel { get; } = new DialogResult_Cancel();

    public static DialogResult_OkWithValue<T> CreateOkResultWithValue<T>(T value) => new(value);
}

public static class DialogResultExtensions
{
    public static bool IsOk(this IDialogResult? result) => result is DialogResult_OK;

    public static bool IsCancel(this IDialogResult? result) => result is DialogResult_Cancel;

    public static bool IsOkWithValue<T>(this IDialogResult? result) => result is DialogResult_OkWithValue<T>;
}
