/*
 * Names the stores and answers questions about them. Both checks come down to membership of
 * AppleAppStores, so a new Apple store must be added to that set as well as to the enum.
 */
namespace Vantolo.Ludra.Core;

/// <summary>The app store that a build is made for.</summary>
public enum Store { AppStore, GooglePlay, Amazon, Huawei, Samsung, OneStore, AppStoreChina, AppStoreArabic, AppStoreSchool }

public static class StoreGroups
{
    public static IReadOnlySet<Store> AppleAppStores { get; } =
        new HashSet<Store> { Store.AppStore, Store.AppStoreChina, Store.AppStoreArabic, Store.AppStoreSchool };
}

public static class StoreExtensions
{
    public static bool IsAppstoreGroup(this Store store) => StoreGroups.AppleAppStores.Contains(store);

    public static bool SupportOxlowDistribution(this Store store) => store.IsAppstoreGroup();
}
