namespace Vantolo.PT.Maths;

/// <summary>Something that the child taps to give an answer.</summary>
/// <typeparam name="TSelf">What a tap is reported as.</typeparam>
/// <typeparam name="TAnswer">What it stands for.</typeparam>
public abstract class AnswerBase<TSelf, TAnswer>(TAnswer blank) : Component where TSelf : AnswerBase<TSelf, TAnswer>
{
    public event Action<TSelf>? OnClick;

    public TAnswer Answer { get; private set; } = blank;

    public virtual void SetAnswerOption(TAnswer option) => Answer = option;

    /// <summary>Whether taps count.</summary>
    public virtual void SetEnabled(bool enabled) { }

    /// <summary>Shows the verdict. The controller waits for it.</summary>
    public virtual Task OnAnswered(bool isCorrectAnswer, CancellationToken cancellationToken) =>
        Wait.NextFrame(cancellationToken);

    protected void InvokeClick() => OnClick?.Invoke((TSelf)this);
}

/// <summary>An answer to a forward problem: a number.</summary>
public class AnswerBase() : AnswerBase<AnswerBase, int>(0);

/// <summary>An answer to a reverse problem: a pair of operands, as written.</summary>
public class ReverseAnswerBase() : AnswerBase<ReverseAnswerBase, string>("")
{
    public bool IsCorrect { get; set; }

    /// <summary>What its own operands give.</summary>
    public int Result { get; set; }
}
