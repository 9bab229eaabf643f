/*
 * Wraps a value in a new reactive property on each call.
 */
namespace Oskary.Infrastructure.Extensions;

public static class ReactivePropertyExtensions
{
    public static ReactiveProperty<T> ToReactiveProperty<T>(this T initialValue) => new(initialValue);
}
