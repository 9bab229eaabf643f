/*
 * Makes the buttons that lead out of the game, leaving out those whose address or service this
 * build lacks. Tiles decides which to show, Tile builds the common look, and a component attached
 * to the button's node does the work on a click.
 */
using Oskary.App.UI;
using Oskary.App.UI.Buttons;
using Oskary.Ravelin.ParentsSection;
using Vantolo.App.PT;
using Vantolo.Plumtide.Interviews;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Parents;

/// <summary>The ways out of the game. They stand behind the area's gate, so they need none of their own.</summary>
static class ParentsLinks
{
    /// <summary>A button for each that has an address.</summary>
    public static IEnumerable<KitButton> Tiles()
    {
        // This is an iterator: the buttons are built while the caller enumerates, and a second
        // pass would build new ones.
        var settings = BuildSettings.Current;
        if (settings.SupportEmail != "")
            yield return Tile("parents.support", Icons.Mail, Palette.Blue, button => new ContactUsButton { Button = button });
        if (settings.FeedbackEmail != "")
            yield return Tile("parents.feedback", Icons.Hint, Palette.Orange, button => new ContactUsWithDialogButton
            {
                Button = button,
                LocalizedEmailSubject = "parents.feedback-subject",
                ContactUsDialog = FeedbackDialog,
            });
        if (AppRating.HasReviewPage)
            yield return Tile("parents.rate", Icons.Star, Palette.Pink).OnClick(AppRating.OpenAppReviewPageInStoreApp);
        if (RequestReviewButton.IsOffered)
            yield return Tile("interview.title", Icons.Voice, Palette.Red, button => new RequestReviewButton { Button = button });
        // NewGameAdsDialog fills itself from the same list, so it is not offered when it would
        // have no tiles.
        if (VantoloAppsExtensions.Offered.Count > 0)
            yield return Tile("parents.other-apps", Icons.Apps, Palette.Green, button =>
                new OtherGames { Button = button, AdsDialogTemplate = NewGameAdsDialog.Create });
        if (settings.WebsiteLink != "")
            yield return Link("parents.website", Icons.Link, Palette.Teal, settings.WebsiteLink);
        if (settings.PrivacyPolicyLink != "")
            yield return Link("parents.privacy", Icons.Lock, Palette.Plum, settings.PrivacyPolicyLink);
    }

    static Node FeedbackDialog() => Kit.PictureDialog(
        "parents.feedback", "ui/parents/art/letter", "parents.feedback-text", "parents.write", "parents.not-now", Icons.Mail);

    /// <summary>
    /// No gate template is passed on, so LinkButton opens the address at once.
    /// </summary>
    static KitButton Link(LocalizedString text, Picture icon, Ramp ramp, string address) =>
        Tile(text, icon, ramp, button => new LinkButton { Button = button, Link = address });

    /// <summary>
    /// The component requires its button when it is created, so callers pass a function that Tile
    /// runs once the button exists. Without one the caller adds the click itself, as the rating
    /// tile does.
    /// </summary>
    static KitButton Tile(LocalizedString text, Picture icon, Ramp ramp, Func<Button, Component>? action = null)
    {
        var button = Kit.BlankButton(text.Key, (230, 210), ramp);
        // Only the face's node is used, to carry the disc and the caption.
        button.Face.Enabled = false;
        var disc = button.Face.Node.AddBox("Disc", (112, 112), (0, 40));
        // A radius of 56 is half the box's 112, which rounds the square into a disc.
        disc.Attach(new Slab { Ramp = ramp, Radius = 56, Depth = 8, ShadowDrop = 0, Glossy = true });
        disc.AddImage(icon, (0, 4), (62, 62));
        button.Face.Node.Spawn(Kit.Text(text, 32, (216, 80)), (0, -60));
        if (action is not null)
            button.Node.Attach(action(button));
        return button;
    }
}
