namespace Oskary.Infrastructure.Extensions;

/// <summary>Both streams are silent until every source has given a value.</summary>
public static class Observables
{
    public static Observable<bool> AreAllTrue(this IEnumerable<Observable<bool>> sources) =>
        Observable.CombineLatest(sources).Select(values => !values.Contains(false));

    public static Observable<bool> CombineLatestValuesAreAllFalse(this IEnumerable<Observable<bool>> sources) =>
        Observable.CombineLatest(sources).Select(values => !values.Contains(true));
}
