namespace Vantolo.Plumtide;

/// <summary>A node of the content tree. Nodes are the same when their ids are, whichever objects they may be.</summary>
public abstract class ContentNode<TId>(TId id) where TId : class
{
    public TId Id { get; } = id;

    public static bool operator ==(ContentNode<TId>? left, ContentNode<TId>? right) => Equals(left, right);

    public static bool operator !=(ContentNode<TId>? left, ContentNode<TId>? right) => !Equals(left, right);

    public sealed override bool Equals(object? other) => other is ContentNode<TId> node && Id.Equals(node.Id);

    public sealed override int GetHashCode() => Id.GetHashCode();

    public sealed override string ToString() => $"{Id}";
}
