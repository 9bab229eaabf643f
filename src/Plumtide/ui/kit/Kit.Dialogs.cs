using Oskary.App.UI;

namespace Vantolo.Plumtide.UI;

public static partial class Kit
{
    /// <summary>
    /// A whole modal dialog with a message, OK and, unless it is only a notice, Cancel.
    /// A button with no text is a tick or a cross.
    /// </summary>
    public static Box MessageDialog(
        LocalizedString? title, LocalizedString message, LocalizedString? ok = null, LocalizedString? cancel = null,
        bool notice = false)
    {
        var frame = new DialogFrame("MessageDialog", (1160, 560), title);
        frame.Panel.Spawn(Text(message, 54, (1000, 330)), at: (0, 6));
        if (!notice) frame.AddAnswer(Answer(cancel, Icons.Cross, Palette.Red), DialogResult.Cancel);
        frame.AddAnswer(Answer(ok, Icons.Tick, Palette.Green), DialogResult.Ok);
        return frame.ToModal();

        static KitButton Answer(LocalizedString? text, Picture icon, Ramp ramp) =>
            text is null ? IconButton(icon, ramp, 160) : TextButton(text, ramp);
    }

    /// <summary>
    /// A whole modal dialog that asks a grown-up something, with a picture over the message.
    /// Cancel carries a clock, as it only puts the question off, and OK the icon given.
    /// </summary>
    public static Box PictureDialog(
        LocalizedString title, Picture picture, LocalizedString message, LocalizedString ok, LocalizedString cancel,
        Picture okIcon)
    {
        var frame = new DialogFrame("PictureDialog", (1240, 740), title);
        frame.Panel.AddImage(picture, at: (0, 140));
        frame.Panel.Spawn(Text(message, 50, (1060, 240)), at: (0, -140));
        frame.AddAnswer(TextButton(cancel, Palette.Orange, (460, 130), Icons.Clock), DialogResult.Cancel);
        frame.AddAnswer(TextButton(ok, size: (460, 130), icon: okIcon), DialogResult.Ok);
        return frame.ToModal();
    }

    /// <summary>A coloured banner with a heading, to lie across the top edge of a panel.</summary>
    public static Box Banner(LocalizedString title, float width = 720, Ramp? ramp = null)
    {
        var banner = new Box("Banner", (width, 140));
        var slab = banner.Attach(Raised(banner.Size, ramp ?? Palette.Plum, Pill, rim: 9));
        // A pill holds one line: a long title shrinks rather than break into two cramped ones.
        var lettering = AddLettering(slab, "", 68, (width - 120, 104));
        (lettering.Localized, lettering.Wrap) = (title, false);
        return banner;
    }
}
