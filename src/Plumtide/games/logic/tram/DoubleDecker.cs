using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.UI;

namespace Vantolo.Logic.TramStop;

/// <summary>Builds the tram: two decks of five windows, so that a count can be taken in at a glance.</summary>
public static class DoubleDecker
{
    public const int SeatsPerDeck = 5, Seats = 2 * SeatsPerDeck;

    /// <summary>Low enough that its roof and pole pass under the prompt; the wire is drawn at the same scale to meet the pole.</summary>
    public const float Scale = 0.93f;

    // The passengers sit between the inside and the shell.
    const int InsideOrder = 10, DriverOrder = 15, ShellOrder = 30;

    public static Tram Create()
    {
        var node = new Node("Tram") { Scale = Scale };
        var shell = node.Attach(new Rig("games/logic/tram/tram") { Order = ShellOrder });
        shell.Play(Performer.Track, "drive", loop: true);

        // Everything aboard rides on the springs with the shell.
        var cabin = node.Add("Cabin");
        shell.UpdateCompleted += rig => cabin.LocalPosition = rig.LocalPosition(rig.Skeleton.Bone("body"));
        cabin.AddSprite("games/logic/tram/art/inside", order: InsideOrder);

        var slot = cabin.Add("Slot", (0, 3.4f));
        slot.Attach(new BoxCollider { Size = (12, 4.4f) });
        var number = new Label { FontSize = 190, Area = (200, 250), Color = Palette.Ink, Order = ShellOrder + 1 };
        return node.Attach(new Tram
        {
            Skeleton = shell,
            DriveAnimation = "drive",
            StartAnimation = "start",
            StopAnimation = "stop",
            Driver = cabin.Spawn(CreateDriver(), (4.45f, 0.7f)),
            SeatPlaces = [.. Enumerable.Range(0, Seats).Select(seat => cabin.Add($"Seat {seat + 1}", PlaceOf(seat)))],
            DropHandler = slot.Attach(new DropObject2D()),
            StartPoint = -17,
            StopPoint = -0.4f,
            AwayPoint = 17,
            TramNumber = cabin.Add("Number", (4.55f, 4.66f)).Attach(number),
            MainColor = Palette.Ink,
            CorrectColor = Palette.Green.Shade,
            WrongColor = Palette.Red.Base,
            BusDrive = node.Attach(Sound("arrive")),
            BusDriveAway = node.Attach(Sound("leave")),
            BusBleep = node.Attach(Sound("bell")),
            LeverAudio = node.Attach(Sound("brake")),
        });
    }

    static AudioSource Sound(string name) => new SoundEffect($"games/logic/tram/sounds/{name}").Source();

    // As a page is read: the upper deck first, from the left.
    static Vec2 PlaceOf(int seat) => (-5.05f + 1.82f * (seat % SeatsPerDeck), seat < SeatsPerDeck ? 4.42f : 2.07f);

    static Driver CreateDriver()
    {
        var rig = Cast.Unicorn("games/logic/tram/driver").Dressed();
        (rig.Order, rig.Node.Scale) = (DriverOrder, 0.58f);
        return rig.Node.Attach(new Driver
        {
            Skeleton = rig,
            DriveAnimation = "drive",
            IdleAnimations = [UnicornMoves.Idle, UnicornMoves.IdleLook, UnicornMoves.IdleSway],
            WinAnimation = "win-wave",
        });
    }
}
