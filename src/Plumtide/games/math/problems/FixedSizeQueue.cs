namespace Vantolo.PT.Maths;

/// <summary>A queue that keeps only its newest items.</summary>
public sealed class FixedSizeQueue<T>(int fixedCapacity) : Queue<T>
{
    public int FixedCapacity => fixedCapacity;

    /// <summary>Returns the item that had to make room, if one did.</summary>
    public new T? Enqueue(T item)
    {
        base.Enqueue(item);
        return Count > FixedCapacity ? Dequeue() : default;
    }
}
