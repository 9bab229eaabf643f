/*
 * Builds and runs a dialog whose tiles lead to the store pages of other apps. Create assembles the
 * frame and a tile for each offered app, and OnStart wires the buttons and plays the opening.
 * Close plays the hiding timeline and then destroys the dialog, while a tile puts the parental
 * gate in between.
 */
using Oskary.Infrastructure.Extensions;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.UI;

namespace Vantolo.App.PT;

/// <summary>Shows the maker's other apps. It has no result, and removes itself.</summary>
public sealed class NewGameAdsDialog : Component
{
    const float DestroyDelay = 0.1f;

    /// <summary>Each has a <see cref="VantoloAppComponent"/> on its node.</summary>
    public required IReadOnlyList<Button> TryGameButtons { get; init; }

    public required Button CancelButton { get; init; }
    public required TimelinePlayer ShowTimeline { get; init; }
    public required TimelinePlayer HideTimeline { get; init; }
    public required IReadOnlyList<Node> ContentObjects { get; init; }
    public required Func<Node> ProtectedSceneGuardTemplate { get; init; }

    public static Node Create()
    {
        var frame = new DialogFrame("OtherApps", (1160, 760), "parents.other-apps");
        Button[] tiles = [.. VantoloAppsExtensions.Offered.Select(Tile)];
        frame.Panel.Add(Kit.Row(spacing: 48, tiles), (0, -30));
        // Puts the content on the opening timeline, which is why OnStart can hide it first and
        // leave it to Play to bring it in.
        frame.Show.Timeline!.Show(frame.Content);
        return frame.Root.Attach(new NewGameAdsDialog
        {
            TryGameButtons = tiles,
            CancelButton = frame.AddClose(),
            ShowTimeline = frame.Show,
            HideTimeline = frame.Hide,
            ContentObjects = [frame.Content],
            ProtectedSceneGuardTemplate = ParentGate.Create,
        }).Node;
    }

    public async Task OpenDownloadPage(Button button)
    {
        var guard = Scenes.Active.Add(ProtectedSceneGuardTemplate());
        var app = button.Node.Require<VantoloAppComponent>().App;
        var passed = await guard.Require<IProtectedSceneGuard>().ChallengeUser($"{app}GameAds");
        // The guard is made anew for each try and goes whatever the answer. After a failed
        // challenge the dialog stays open, so another try is possible.
        guard.DestroyAfter(DestroyDelay);
        if (!passed)
            return;

        LinkOpener.Open(app.GetDownloadPageLink());
        Node.DestroyAfter(DestroyDelay);
    }

    public async Task Close(CancellationToken cancellationToken)
    {
        await HideTimeline.PlayAsync(cancellationToken);
        Node.DestroyAfter(DestroyDelay);
    }

    protected override void OnStart()
    {
        ContentObjects.SetActive(false);
        // With DestroyToken the wait for the hiding timeline ends if the dialog is destroyed
        // meanwhile.
        CancelButton.Clicked.Subscribe(_ => Close(DestroyToken).Forget()).Until(Node);
        foreach (var button in TryGameButtons)
            button.Clicked.Subscribe(_ => OpenDownloadPage(button).Forget()).Until(Node);
        ShowTimeline.Play();
    }

    static KitButton Tile(VantoloApp app)
    {
        var tile = Kit.CardButton($"{app}", (460, 540));
        var face = tile.Face.Node;
        // The picture is found by the app's name in lower case, Ravelin giving "ravelin", so a new
        // app needs a picture of that name.
        face.AddImage($"ui/other-apps/art/{app.ToString().ToLowerInvariant()}", (0, 90));
        face.Spawn(Kit.PlainText($"{app}", 60, (400, 80)), (0, -116));
        face.Spawn(Kit.Text("parents.see-in-store", 38, (400, 64), Palette.Plum.Shade), (0, -192));
        tile.Node.Attach(new VantoloAppComponent { App = app });
        return tile;
    }
}
