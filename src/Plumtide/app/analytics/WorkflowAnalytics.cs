/*
 * Adds events for the parent gate, rating, shop, wardrobe and other screens to the analytics
 * service. Each method sends one event at once and keeps nothing. Some use an event name of their
 * own with properties, while the album and unicorn house go through TrackActionEvent with a group,
 * an action and a source.
 */
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Outfits;
using Vantolo.Plumtide.Rating;

namespace Vantolo.Plumtide.Analytics;

/// <summary>Events of the screens and dialogs around the levels.</summary>
public static class WorkflowAnalytics
{
    /// <summary>
    /// The gate's stages share one event name, and this status tells them apart.
    /// </summary>
    public enum ParentGateStatus { Opened, Passed, Closed }

    extension(IAnalyticsService analytics)
    {
        public void ParentGate(string context, ParentGateStatus status) =>
            analytics.TrackEvent("ParentGate", new AnalyticsEventProperties().Set("context", context).Set("status", status));

        public void NumbersFormatSelected(GameNumbersFormat format) =>
            analytics.TrackEvent("NumbersFormatSelected", new AnalyticsEventProperties().Set("numbersFormat", format));

        public void ContactUs() => analytics.TrackEvent("ContactUs");

        public void RateUsLinkClicked() => analytics.TrackEvent("RateUsLinkClicked");

        // A null context is sent as an empty string, so the property is present in each of these
        // events.
        public void RateUsRequested(RateUsDialogType dialogType, RateUsRequestResult result, string? context) =>
            analytics.TrackEvent("RateUsRequested", new AnalyticsEventProperties()
                .Set("result", result)
                .Set("dialogType", dialogType)
                .Set("context", context ?? ""));

        // The message goes out as an analytics event, not to the log.
        public void LogInformation(string message, string source) =>
            analytics.TrackEvent("LogInformation", new AnalyticsEventProperties().Set("message", message).Set("source", source));

        public void PerfomanceMetrics(string name, int timeMs) =>
            analytics.TrackEvent("PerfomanceMetrics", new AnalyticsEventProperties().Set("name", name).Set("timems", timeMs));

        public void PhotoAlbumPageFlipped() => analytics.TrackActionEvent("PhotoAlbum", "PageFlipped", "PhotoAlbum");

        public void ItemPurchased(string categoryId, string itemId) =>
            analytics.TrackEvent("ItemPurchased", new AnalyticsEventProperties()
                .Set("categoryId", categoryId).Set("itemId", itemId));

        // Reads the selected items at the time of the call, so call it after the inventory has
        // changed. All three ids are sent together, whichever one changed.
        public void LookChanged(Inventory inventory) =>
            analytics.TrackEvent("LookChanged", new AnalyticsEventProperties()
                .Set("casual", inventory.Casual.SelectedItem.CurrentValue.Id)
                .Set("costumes", inventory.Costumes.SelectedItem.CurrentValue.Id)
                .Set("glasses", inventory.Glasses.SelectedItem.CurrentValue.Id));

        public void UnicornHouseOpened() => analytics.TrackActionEvent("UnicornHouse", "Opened", "UnicornHouse");

        // Shares the "UnicornHouse" group with the event for opening the house, and differs from
        // it in action and source.
        public void WardrobeOpened() => analytics.TrackActionEvent("UnicornHouse", "WardrobeOpened", "Wardrobe");
    }
}
