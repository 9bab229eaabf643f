/*
 * Names the pictures of the interface as compile-time keys, each a folder followed by a file name,
 * so that Icons.Tick is "ui/kit/icons/tick". They are passed wherever the kit takes a Picture. The
 * two classes keep separate folders because the folder decides the colouring: Kit.AddIcon tints a
 * key from the icon folder with the lettering colour of the face it lies on and leaves other
 * pictures as they are.
 */
namespace Vantolo.Plumtide.UI;

/// <summary>The keys of the icon set. Icons are white and 100 pixels square, so they take any tint.</summary>
public static class Icons
{
    public const string Album = Folder + "album";
    public const string Apps = Folder + "apps";
    public const string Back = Folder + "back";
    public const string Bed = Folder + "bed";
    public const string Child = Folder + "child";
    public const string Clock = Folder + "clock";
    public const string Coin = Folder + "coin";
    public const string Cross = Folder + "cross";
    /// <summary>
    /// Lies on the keypad's delete key, whose node is named "delete" separately by Kit.Keypad.
    /// </summary>
    public const string Delete = Folder + "delete";
    public const string Down = Folder + "down";
    public const string Edit = Folder + "edit";
    public const string Eye = Folder + "eye";
    public const string Forward = Folder + "forward";
    public const string Gear = Folder + "gear";
    public const string Gift = Folder + "gift";
    public const string Globe = Folder + "globe";
    public const string Hanger = Folder + "hanger";
    public const string Heart = Folder + "heart";
    public const string Hint = Folder + "hint";
    public const string Home = Folder + "home";
    public const string Info = Folder + "info";
    public const string Link = Folder + "link";
    public const string Lock = Folder + "lock";
    public const string Mail = Folder + "mail";
    public const string Map = Folder + "map";
    public const string Minus = Folder + "minus";
    public const string Music = Folder + "music";
    public const string Mute = Folder + "mute";
    public const string Next = Folder + "next";
    /// <summary>
    /// The parental gate adds this with AddImage, which bypasses the tint of Kit.AddIcon, so the
    /// gate sets the colour itself.
    /// </summary>
    public const string Parents = Folder + "parents";
    public const string Pause = Folder + "pause";
    public const string Play = Folder + "play";
    public const string Plus = Folder + "plus";
    public const string Question = Folder + "question";
    public const string Replay = Folder + "replay";
    public const string Sound = Folder + "sound";
    public const string Star = Folder + "star";
    public const string Tick = Folder + "tick";
    public const string Trophy = Folder + "trophy";
    public const string Undo = Folder + "undo";
    public const string Up = Folder + "up";
    public const string Voice = Folder + "voice";

    /// <summary>
    /// Internal because Kit.AddIcon compares the start of a picture's key with it. An icon stored
    /// under another folder would lose its automatic tint.
    /// </summary>
    internal const string Folder = "ui/kit/icons/";
}

/// <summary>The keys of the kit's other pictures.</summary>
public static class KitArt
{
    /// <summary>
    /// Coin, Star, Heart and Gift exist in Icons too, under the other folder. Choosing the wrong
    /// class still compiles but gives another key, and with it a different treatment in
    /// Kit.AddIcon.
    /// </summary>
    public const string Coin = Folder + "coin";
    public const string Star = Folder + "star";
    public const string StarEmpty = Folder + "star-empty";
    public const string Heart = Folder + "heart";
    public const string HeartEmpty = Folder + "heart-empty";
    public const string Gift = Folder + "gift";
    public const string Padlock = Folder + "padlock";
    public const string Hand = Folder + "hand";
    public const string Ring = Folder + "ring";
    /// <summary>
    /// Kit.Rays divides the wanted diameter by this picture's width to get its scale, so the
    /// picture may change size without changing the result.
    /// </summary>
    public const string Rays = Folder + "rays";
    public const string Sparkle = Folder + "sparkle";
    public const string Confetti = Folder + "confetti";
    public const string Streamer = Folder + "streamer";
    public const string Puff = Folder + "puff";
    public const string Dot = Folder + "dot";
    public const string BubbleTail = Folder + "bubble-tail";
    public const string Gloss = Folder + "gloss";

    /// <summary>
    /// Private, unlike the icon folder, as no code outside this class needs to recognise these
    /// keys.
    /// </summary>
    const string Folder = "ui/kit/art/";
}
